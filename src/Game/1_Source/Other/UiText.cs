using Lumetra.Engine.Interface;

namespace KavrinGames.Lumetra2;

/// <summary>
/// How wide the host sets an interface text on one line, in design pixels, so that a layout can follow its words.
/// The host plugs it in; without it nothing is known, and a layout keeps to its boxes.
/// </summary>
public static class UiText
{
    public static Func<Text, float?> Width { get; set; } = static _ => null;
}
