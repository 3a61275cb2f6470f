/*
 * Holds the engine to repeatable runs: worlds given the same seed and the same steps must produce
 * the same results, and a world that has ended must leave nothing behind for the next. Some tests
 * play worlds and compare what came out; others read the engine's assembly by reflection, scanning
 * method bodies through Calls and static fields with the help of IsMutable. World.Current is
 * static, so the tests that create worlds also dispose them.
 */
using System.Numerics;
using System.Reflection;
using System.Reflection.Emit;
using System.Runtime.CompilerServices;
using Lumetra.Engine.Input;
using Lumetra.Engine.Physics;
using Lumetra.Engine.Tweening;
using Lumetra.Engine.Visuals;

namespace Lumetra.Engine.Tests;

public class WorldTests
{
    /// <summary>A short run with a seeded draw, particles, a tween, a moving body and a tap; what it saw, frame by frame.</summary>
    private static List<string> Run(int seed)
    {
        using var world = new World(new() { Seed = seed });
        var eye = world.CreateObject("camera");
        world.MainCamera = eye.AddComponent<Camera>();
        var smoke = world.CreateObject("smoke").AddComponent<ParticleSystem>();
        // Taken from the world's generator, so the particles too depend on the world's seed.
        smoke.Seed = world.Random.Next();
        smoke.Play();
        var key = world.CreateObject("key");
        key.AddComponent<BoxCollider2D>();
        var body = key.AddComponent<Rigidbody2D>();
        key.Transform.DOPunchRotation(40f, 1f);
        world.Pointer.Enqueue(PointerPhase.Down, 540, 960);
        world.Pointer.Enqueue(PointerPhase.Move, 600, 900);
        world.Pointer.Enqueue(PointerPhase.Up, 600, 900);
        var trace = new List<string>();
        for (var i = 0; i < 90; i++)
        {
            body.MovePosition(body.Position + new Vector2((float)world.Random.NextDouble() - 0.5f, 0.1f));
            // The longer step falls on every seventh frame, starting with frame 0, so equality has
            // to hold for an uneven frame rate as well.
            world.Step(i % 7 == 0 ? 1 / 30f : 1 / 60f);
            var p = smoke.Particles.Count > 0 ? smoke.Particles[^1].Position : Vector2.Zero;
            // The O format keeps the clock's full precision, so even a tiny drift would show.
            trace.Add($"{world.Clock.Now:O} {body.Position} {key.Transform.LocalAngle} {p} {world.Pointer.IsHeld}");
        }
        return trace;
    }

    [Fact]
    public void Equal_inputs_give_equal_runs()
    {
        Assert.Equal(Run(4), Run(4));
        // Without this, a trace that ignored the seed would pass the line above.
        Assert.NotEqual(Run(4), Run(5));
    }

    [Fact]
    public void The_engine_reads_no_system_clock_and_no_unseeded_random()
    {
        // Reading a property compiles to a call of its getter, so getters are listed. Only these
        // exact members count: Random's empty constructor is banned, the one that takes a seed is
        // not.
        var banned = new HashSet<MethodBase?>
        {
            typeof(DateTime).GetProperty(nameof(DateTime.Now))!.GetMethod,
            typeof(DateTime).GetProperty(nameof(DateTime.UtcNow))!.GetMethod,
            typeof(DateTime).GetProperty(nameof(DateTime.Today))!.GetMethod,
            typeof(DateTimeOffset).GetProperty(nameof(DateTimeOffset.Now))!.GetMethod,
            typeof(DateTimeOffset).GetProperty(nameof(DateTimeOffset.UtcNow))!.GetMethod,
            typeof(Environment).GetProperty(nameof(Environment.TickCount))!.GetMethod,
            typeof(Environment).GetProperty(nameof(Environment.TickCount64))!.GetMethod,
            typeof(System.Diagnostics.Stopwatch).GetMethod(nameof(System.Diagnostics.Stopwatch.GetTimestamp)),
            typeof(System.Diagnostics.Stopwatch).GetMethod(nameof(System.Diagnostics.Stopwatch.StartNew)),
            typeof(Random).GetConstructor(Type.EmptyTypes),
            typeof(Random).GetProperty(nameof(Random.Shared))!.GetMethod,
            typeof(Guid).GetMethod(nameof(Guid.NewGuid)),
        };
        var found = new List<string>();
        foreach (var type in typeof(World).Assembly.GetTypes())
        {
            // DeclaredOnly keeps inherited methods out, so a call is reported under the type that
            // declares the method. Static also brings in type initialisers.
            const BindingFlags all =
                BindingFlags.Public
                | BindingFlags.NonPublic
                | BindingFlags.Instance
                | BindingFlags.Static
                | BindingFlags.DeclaredOnly;
            var methods = type.GetMethods(all).Cast<MethodBase>().Concat(type.GetConstructors(all));
            foreach (var method in methods)
            {
                foreach (var called in Calls(method))
                {
                    if (banned.Contains(called))
                        found.Add($"{type.Name}.{method.Name} calls {called!.DeclaringType!.Name}.{called.Name}");
                }
            }
        }
        Assert.Empty(found);
    }

    [Fact]
    public void The_only_static_a_world_writes_is_the_current_world_and_its_end_clears_it()
    {
        // Constants are left out, and readonly fields count only when IsMutable finds a collection
        // that can grow. The filter on generated code looks at the type, not the field, so an
        // auto-property's backing field stays in.
        var writable = typeof(World)
            .Assembly.GetTypes()
            .Where(t => !t.IsDefined(typeof(CompilerGeneratedAttribute), false))
            .SelectMany(t => t.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
            .Where(f => !f.IsLiteral && (!f.IsInitOnly || IsMutable(f.FieldType)))
            .Select(f => $"{f.DeclaringType!.Name}.{f.Name}");

        Assert.Equal(["World.<Current>k__BackingField"], writable);
        var first = new World();
        Assert.Same(first, World.Current);
        first.Dispose();
        Assert.Null(World.Current);
    }

    [Fact]
    public void A_world_ended_leaves_nothing_running_into_the_next()
    {
        var ran = 0;
        var first = new World();
        IEnumerator<object?> Forever()
        {
            while (true)
            {
                ran++;
                yield return null;
            }
        }
        // This endless routine and the five-second tween are both unfinished when the world ends,
        // so Dispose has to drop them. If the second world's step resumed the routine, ran would
        // pass 1.
        first.Routines.StartDetached(Forever());
        var lamp = first.CreateObject("lamp").AddComponent<Light2D>();
        lamp.DOIntensity(0, 5f);
        first.Step(0.1f);
        first.Dispose();

        using var second = new World();
        second.Step(0.1f);
        Assert.Throws<ObjectDisposedException>(() => first.Step(0.1f));

        Assert.Equal(1, ran);
        Assert.Equal((0, 0, 0), (first.Tweens.Count, first.Routines.Count, first.Roots.Count));
        Assert.Same(second, World.Current);
    }

    // Fixed tables of words or values are fine; collections that grow are state that one run would leave the next.
    private static bool IsMutable(Type type) =>
        (
            type.IsGenericType
            && type.GetGenericTypeDefinition() is var g
            && (g == typeof(List<>) || g == typeof(Dictionary<,>) || g == typeof(HashSet<>))
        );

    /// <summary>Every method that a method's body calls or constructs, read from its instructions.</summary>
    private static IEnumerable<MethodBase?> Calls(MethodBase method)
    {
        var il = method.GetMethodBody()?.GetILAsByteArray();
        if (il == null)
            yield break;
        // Tries every byte offset instead of stepping from instruction to instruction. The bound
        // leaves room for an opcode and its four-byte token: the last i is Length - 5, and its
        // token ends at Length - 1.
        for (var i = 0; i < il.Length - 4; i++)
        {
            // The opcodes call, callvirt and newobj, in that order.
            if (il[i] is not (0x28 or 0x6F or 0x73))
                continue;
            // A byte inside an operand can look like an opcode, and the four bytes after it need
            // not name a method; ResolveMethod then throws and the offset is passed over. The
            // result is kept outside the try because C# allows no yield return in a try block that
            // has a catch.
            MethodBase? called = null;
            try
            {
                called = method.Module.ResolveMethod(
                    BitConverter.ToInt32(il, i + 1),
                    method.DeclaringType?.IsGenericType == true ? method.DeclaringType.GetGenericArguments() : null,
                    method.IsGenericMethod ? method.GetGenericArguments() : null
                );
            }
            catch (ArgumentException) { }
            if (called != null)
                yield return called;
        }
    }

    [Fact]
    public void A_reseeded_part_of_a_run_draws_the_same_whatever_was_drawn_before_it_and_another_name_draws_otherwise()
    {
        static List<int> Draws(int before, string name)
        {
            // The numbers drawn before the reseeding are thrown away. Equal lists after 0 and 13
            // of them mean that Reseed does not carry on from where the generator stood.
            using var world = new World(new() { Seed = 7 });
            for (var i = 0; i < before; i++)
                world.Random.Next();
            world.Reseed(name);
            return [.. Enumerable.Range(0, 8).Select(_ => world.Random.Next(100))];
        }

        Assert.Equal(Draws(0, "rooms/022"), Draws(13, "rooms/022"));
        Assert.NotEqual(Draws(0, "rooms/022"), Draws(0, "rooms/039"));
    }
}
