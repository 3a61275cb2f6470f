/*
 * Holds a single empty static class, without members or behaviour.
 */
namespace KavrinGames;

internal static class Placeholder { }
