namespace Lumetra.Engine.Localization;

/// <summary>A language of the game by its code ("en", "de"); one that is not enabled is kept out of the choice.</summary>
public readonly record struct Language(string Code, bool Enabled);
