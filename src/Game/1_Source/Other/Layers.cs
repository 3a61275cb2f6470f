namespace KavrinGames.Lumetra2;

/// <summary>The named object layers; the pointer and the puzzles' queries choose among them by mask.</summary>
public static class Layers
{
    public const int Default = 0;
    public const int Popup = 9;

    private static readonly (string Name, int Index)[] All = [("Default", Default), ("Popup", Popup)];

    public static IEnumerable<string> Names => All.Select(l => l.Name);

    public static int? Find(string name)
    {
        foreach (var (n, i) in All)
        {
            if (n == name)
                return i;
        }
        return null;
    }

    public static int Mask(int layer) => 1 << layer;
}
