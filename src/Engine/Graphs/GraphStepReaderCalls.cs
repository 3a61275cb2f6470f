/*
 * Turns a written call into a CallStep by testing the member's overloads against the written
 * value. Call probes each overload through Arguments and takes the first that fits. If none does,
 * it picks one by argument count and runs Arguments again without probing, so that the binder can
 * report what is wrong with the values.
 */
using System.Reflection;
using Lumetra.Engine.Content;

namespace Lumetra.Engine.Graphs;

/// <summary>The call half of the step reader: choosing the overload that the written arguments fit.</summary>
internal sealed partial class GraphStepReader
{
    private GraphStep? Call(YamlScalar at, BoundMember member, YamlNode? value)
    {
        var text = value == null ? at.Value : $"{at.Value}: {Render(value)}";
        if (!member.IsMethod)
        {
            errors.Add(at, $"{member.Path} is not a method; to set it, write \"{member.Path}: VALUE\"");
            return null;
        }
        // The cast holds because MemberTable gathers only methods with methods under one name.
        var methods = member.Members.Cast<MethodInfo>().ToList();
        foreach (var method in methods)
        {
            // Order decides: MemberTable lists the most derived type's methods first, and a later
            // overload is not tried once one fits.
            if (Arguments(method, value, probe: true) is { } args)
                return new CallStep(at.Mark, text, member, method, args);
        }
        // No overload fits: the one that takes this many arguments says why, else the call is of the wrong shape.
        var given =
            value == null ? 0
            : value is YamlList l && methods.All(m => m.GetParameters().Length != 1) ? l.Count
            : 1;
        // For M(int a, int b = 0), Required is 1 and the parameter count is 2, so one or two
        // arguments select it and three do not.
        var near = methods.FirstOrDefault(m => Required(m) <= given && given <= m.GetParameters().Length);
        if (value == null)
            errors.Add(at, $"{member.Path} needs arguments; write \"{member.Path}: VALUE\"");
        else if (near != null)
            Arguments(near, value, probe: false);
        else
            errors.Add(value, $"{member.Path} takes no {given} argument{(given == 1 ? "" : "s")}");
        return null;
    }

    private object?[]? Arguments(MethodInfo method, YamlNode? value, bool probe)
    {
        var ps = method.GetParameters();
        // A lone parameter receives a list whole; otherwise the list is spread, so [1, 2] is two
        // arguments to a two-parameter method.
        IReadOnlyList<YamlNode> given = value switch
        {
            null => [],
            YamlList list when ps.Length != 1 => list.Items,
            _ => [value],
        };
        // A wrong count is not reported here, even without probing; Call words that error itself.
        if (given.Count < Required(method) || given.Count > ps.Length)
            return null;
        var args = new object?[ps.Length];
        for (var i = 0; i < ps.Length; i++)
        {
            if (i >= given.Count)
                args[i] = ps[i].HasDefaultValue ? ps[i].DefaultValue : Type.Missing;
            else if (
                !(
                    probe
                        ? binder.Fits(given[i], ps[i].ParameterType, out args[i])
                        : binder.TryRead(given[i], ps[i].ParameterType, out args[i])
                )
            )
                return null;
        }
        return args;
    }

    private static int Required(MethodInfo m) => m.GetParameters().Count(p => !p.IsOptional);
}
