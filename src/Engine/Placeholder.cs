namespace Lumetra.Engine; internal static class Placeholder { }
