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

    /// <summary>
    /// A 200 × 200 drawing: groups inside a moved and doubled frame (two shapes, a faded one, two clipped ones), a
    /// clipped group at the top, and a window whose clip holds a pane.
    /// </summary>
    public const string Nested = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 200 200">
        <defs>
          <clipPath id="half"><rect width="10" height="20"/></clipPath>
          <clipPath id="corner" clipPathUnits="objectBoundingBox"><rect width=".5" height=".5"/></clipPath>
        </defs>
        <g id="frame" transform="translate(60 20) scale(2)">
          <g id="badge"><rect width="20" height="10" fill="#ff0000"/><rect y="10" width="20" height="10" fill="#0000ff"/></g>
          <g id="faded" transform="translate(30 0)" opacity="0.5"><rect width="20" height="20" fill="#00ff00"/></g>
          <g id="halved" transform="translate(0 30)" clip-path="url(#half)">
            <rect width="20" height="20" fill="#ffff00"/><circle cx="15" cy="10" r="4" fill="#ff00ff"/>
          </g>
          <g id="cornered" transform="translate(30 30)" clip-path="url(#corner)"><rect width="20" height="20" fill="#00ffff"/></g>
        </g>
        <g id="shutter" transform="translate(140 140)" clip-path="url(#half)"><rect width="40" height="40" fill="#ffffff"/></g>
        <g id="window" transform="translate(100 140)" clip-path="url(#half)">
          <g id="pane"><rect width="30" height="30" fill="#808080"/></g>
        </g>
        </svg>
        """;
}
