namespace Lumetra.Media.Tests.Art;

/// <summary>Small drawings whose every coordinate a test can work out by hand.</summary>
internal static class Fixtures
{
    /// <summary>
    /// A 400 × 400 drawing: a backdrop, a shelf holding a jar, a split unnamed group around a stroked lamp, a door
    /// with a drawn collider and a blurred glow.
    /// </summary>
    public const string Shelf = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 400 400">
        <defs><filter id="soft"><feGaussianBlur stdDeviation="8"/></filter></defs>
        <rect width="400" height="400" fill="#203040"/>
        <g id="shelf" transform="translate(100 50)">
          <rect width="200" height="20" fill="#a06000"/>
          <g id="jar" transform="translate(50 -40)"><rect width="40" height="40" fill="#00ff00"/></g>
          <rect y="20" width="200" height="10" fill="#604000"/>
        </g>
        <circle cx="60" cy="300" r="20" fill="#ffffff"/>
        <g opacity="0.5">
          <rect x="300" y="300" width="20" height="20" fill="#ff0000"/>
          <path id="lamp" d="M200 200 L240 200 L220 240 Z" fill="#ffff00" stroke="#000000" stroke-width="10" stroke-linejoin="round"/>
          <rect x="340" y="300" width="20" height="20" fill="#0000ff"/>
        </g>
        <g id="door">
          <path d="M20 100 h60 v80 h-60 z" fill="#806040"/>
          <path data-collider="1" d="M30 110 L70 110 L50 170 Z" fill="none"/>
        </g>
        <circle id="glow" cx="300" cy="100" r="30" fill="#ff0000" filter="url(#soft)"/>
        </svg>
        """;
}
