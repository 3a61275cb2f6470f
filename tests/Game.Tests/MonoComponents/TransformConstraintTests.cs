/*
 * Checks that TransformConstraint passes changes in a target's position, rotation or scale on to
 * its owner, times a factor. Coupled builds a wheel as target and a rack as owner with the
 * requested couplings, then records the starting values. The tests change the wheel, let a step or
 * a direct call apply the constraints, and read the rack. What is carried over is the difference
 * since the last value seen, not the value itself.
 */
using System.Numerics;
using KavrinGames.Lumetra2.Tests.Support;
using Type = KavrinGames.Lumetra2.TransformConstraint.Constraint.Type;

namespace KavrinGames.Lumetra2.Tests.MonoComponents;

public class TransformConstraintTests
{
    private static (Lumetra.Engine.World World, TransformConstraint Gear, Lumetra.Engine.Scene.Transform Wheel) Coupled(
        params (Type From, Type To, float Multiplier)[] couplings
    )
    {
        var world = Worlds.Create();
        var wheel = world.CreateObject("Wheel").Transform;
        var gear = world.CreateObject("Rack").AddComponent<TransformConstraint>();
        gear.target = wheel;
        foreach (var (from, to, k) in couplings)
            gear.constraints.Add(
                new TransformConstraint.Constraint
                {
                    fromTargetValue = from,
                    toOwnerValue = to,
                    multiplier = k,
                }
            );
        // Seeding comes last because it needs the target and the full list of constraints. From
        // here on, only changes made by the test count.
        gear.SeedPreviousValues();
        return (world, gear, wheel);
    }

    [Fact]
    public void Turning_the_target_moves_the_owner_by_the_turn_times_the_factor()
    {
        var (world, rack, wheel) = Coupled((Type.RotationZ, Type.PositionX, 0.01f));
        using var _ = world;
        rack.Transform.LocalPosition = new Vector3(1, 2, 0);

        // The turn of 90 degrees times 0.01 adds 0.9 to the x of 1 the rack already has, giving
        // 1.9. Copying the value instead of adding the change would give 0.9.
        wheel.LocalAngle = 90f;
        world.Step(1 / 60f);

        Assert.Equal(new Vector3(1.9f, 2, 0), rack.Transform.LocalPosition);
    }

    [Fact]
    public void A_still_target_leaves_the_owner_to_move_as_it_likes()
    {
        var (world, rack, wheel) = Coupled((Type.PositionY, Type.ScaleX, 2f));
        using var _ = world;
        wheel.LocalPosition = new Vector3(0, 0.5f, 0);
        world.Step(1 / 60f);

        // The first step has used up the wheel's move. With no further change in the target, the
        // owner's own new scale must survive both later steps.
        rack.Transform.LocalScale = new Vector3(9, 1, 1);
        world.Step(1 / 60f);
        world.Step(1 / 60f);

        Assert.Equal(new Vector3(9, 1, 1), rack.Transform.LocalScale);
    }

    [Fact]
    public void Each_coupling_follows_only_its_own_part_of_the_target_and_changes_only_its_own_part()
    {
        var (world, rack, wheel) = Coupled((Type.ScaleY, Type.RotationZ, 10f), (Type.PositionX, Type.PositionY, -1f));
        using var _ = world;

        // Scale y rises from 1 to 3, so the rack turns 2 * 10 = 20 degrees; position x rises by 2,
        // so its y falls by 2. The wheel's scale x and position y also change but have no
        // coupling, and must leave no trace.
        wheel.LocalScale = new Vector3(5, 3, 1);
        wheel.LocalPosition = new Vector3(2, 7, 0);
        world.Step(1 / 60f);

        Assert.Equal(20f, rack.Transform.LocalAngle, 4);
        Assert.Equal(new Vector3(0, -2, 0), rack.Transform.LocalPosition);
    }

    [Fact]
    public void The_coupling_starts_from_the_value_last_seen_not_from_nothing()
    {
        var (world, rack, wheel) = Coupled((Type.RotationZ, Type.PositionX, 0.01f));
        using var _ = world;
        // Replacing the seeded value makes the next change 90 - 80 = 10, which times 0.01 is 0.1.
        // Counting from zero would give 0.9.
        rack.constraints[0].prevValueFrom = 80f;

        wheel.LocalAngle = 90f;
        rack.ApplyConstraints();

        Assert.Equal(0.1f, rack.Transform.LocalPosition.X, 5);
    }
}
