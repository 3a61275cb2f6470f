/*
 * Declares an empty static class, with no members and no behaviour.
 */
namespace Lumetra.Media;

internal static class Placeholder { }
