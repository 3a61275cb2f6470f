using Lumetra.Engine.Interface;

namespace KavrinGames.Lumetra2;

/// <summary>A text of a fixed box that shows more than one term, or a term with more after it, as it may read.</summary>
public readonly record struct TextSample(Text Box, string Term, string After = "");

/// <summary>
/// Owns texts whose words change as the game runs; it names what they may read, so that a check of the content can
/// see that each fits its box in every language.
/// </summary>
public interface ITextSamples
{
    IEnumerable<TextSample> Samples { get; }
}
