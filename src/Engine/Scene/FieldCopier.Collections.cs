/*
 * Copies arrays, lists, dictionaries and sets for Map, which calls in here by kind and is called
 * back for each element that may need its own copy. Each method enters its copy in the shared map
 * before filling it, so an element that refers back to the collection finds the copy instead of
 * recursing without end.
 */
using System.Collections;

namespace Lumetra.Engine.Scene;

internal sealed partial class FieldCopier
{
    private Array CopyArray(Array source, Type type)
    {
        var element = type.GetElementType()!;
        // Only one-dimensional arrays of non-plain elements are walked; the rest are cloned with
        // their elements as they are.
        if (source.Rank != 1 || IsPlain(element))
        {
            var shallow = (Array)source.Clone();
            map[source] = shallow;
            return shallow;
        }
        var copy = Array.CreateInstance(element, source.Length);
        map[source] = copy;
        for (var i = 0; i < source.Length; i++)
            copy.SetValue(Map(source.GetValue(i), element), i);
        return copy;
    }

    private IList CopyList(IList source, Type type)
    {
        var element = type.GetGenericArguments()[0];
        if (IsPlain(element))
        {
            var same = (IList)Activator.CreateInstance(type, source)!;
            map[source] = same;
            return same;
        }
        // Passing the count picks the capacity constructor, so the list starts empty.
        var copy = (IList)Activator.CreateInstance(type, source.Count)!;
        map[source] = copy;
        foreach (var item in source)
            copy.Add(Map(item, element));
        return copy;
    }

    private IDictionary CopyDictionary(IDictionary source, Type type)
    {
        var args = type.GetGenericArguments();
        // Reusing the comparer keeps key equality the same, such as case-insensitive strings.
        var comparer = type.GetProperty("Comparer")!.GetValue(source);
        var copy = (IDictionary)Activator.CreateInstance(type, comparer)!;
        map[source] = copy;
        foreach (DictionaryEntry e in source)
            copy.Add(Map(e.Key, args[0])!, Map(e.Value, args[1]));
        return copy;
    }

    private object CopySet(IEnumerable source, Type type)
    {
        var element = type.GetGenericArguments()[0];
        var comparer = type.GetProperty("Comparer")!.GetValue(source);
        var copy = Activator.CreateInstance(type, comparer)!;
        map[source] = copy;
        // HashSet has no non-generic Add to call through an interface, so the method is found by
        // reflection once per type.
        if (!adders.TryGetValue(type, out var add))
            adders[type] = add = type.GetMethod("Add")!;
        foreach (var item in source)
            add.Invoke(copy, [Map(item, element)]);
        return copy;
    }
}
