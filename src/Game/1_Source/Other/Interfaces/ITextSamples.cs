using Lumetra.Engine.Interface;

namespace KavrinGames.Lumetra2;

/// <summary>
/// A text of a fixed box as it may read: a term's words with more after them, or the words of several terms set
/// together by <see cref="Compose"/>.
/// </summary>
public readonly record struct TextSample(Text Box, string Term, string After = "")
{
    /// <summary>Sets the line from the words of one language for each term that it names; none reads the term and what comes after.</summary>
    public Func<Func<string, string>, string>? Compose { get; init; }

    /// <summary>The line as its box shows it, given the words of one language for each term.</summary>
    public string Read(Func<string, string> words) => Compose is { } compose ? compose(words) : words(Term) + After;
}

/// <summary>
/// Owns texts whose words change as the game runs; it names what they may read, so that a check of the content can
/// see that each fits its box in every language.
/// </summary>
public interface ITextSamples
{
    IEnumerable<TextSample> Samples { get; }
}
