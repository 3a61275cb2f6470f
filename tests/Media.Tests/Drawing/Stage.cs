using System.Numerics;
using Lumetra.Engine;
using Lumetra.Engine.Hosting;
using Lumetra.Engine.Interface;
using Lumetra.Engine.Scene;
using Lumetra.Engine.Visuals;
using Lumetra.Media.Art;
using Lumetra.Media.Drawing;
using SkiaSharp;

namespace Lumetra.Media.Tests.Drawing;

/// <summary>
/// A tiny world with a camera, pictures of plain colours and a renderer, drawn at half the screen's size so that one
/// bitmap pixel is two screen pixels.
/// </summary>
internal sealed class Stage : IDisposable
{
    public const string Source = "test/swatches.svg";

    /// <summary>Squares of 200 design pixels (one world unit): red, blue, white, and one half red, half blue.</summary>
    public const string Swatches = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 1000 400">
        <rect id="red" width="200" height="200" fill="#ff0000"/>
        <rect id="blue" x="200" width="200" height="200" fill="#0000ff"/>
        <rect id="white" x="400" width="200" height="200" fill="#ffffff"/>
        <g id="halves"><rect x="600" width="100" height="200" fill="#ff0000"/><rect x="700" width="100" height="200" fill="#0000ff"/></g>
        <g id="frame" data-border="20"><rect x="0" y="200" width="200" height="200" fill="#ffffff"/><rect x="20" y="220" width="160" height="160" fill="#00ff00"/></g>
        </svg>
        """;

    public static readonly SKColor Background = new(0, 0, 0);

    public Stage(int width = 540, int height = 960)
    {
        Width = width;
        Height = height;
        World = new World(new WorldOptions { Log = Log, Development = true });
        var eye = World.CreateObject("camera");
        Camera = eye.AddComponent<Camera>();
        Camera.Background = Color.Black;
        World.MainCamera = Camera;
        Art.Load(Source, Swatches);
        Renderer = new SceneRenderer(Art);
    }

    public int Width { get; }
    public int Height { get; }
    public MemoryLog Log { get; } = new();
    public World World { get; }
    public Camera Camera { get; }
    public ArtLibrary Art { get; } = new();
    public SceneRenderer Renderer { get; }
    public SKBitmap? Frame { get; private set; }

    public Sprite Swatch(string id) => Art.Sprite($"{Source}#{id}")!;

    public SpriteRenderer Sprite(string id, float x, float y, int order = 0, Color? tint = null)
    {
        var obj = World.CreateObject(id);
        obj.Transform.Position = new Vector3(x, y, 0);
        var r = obj.AddComponent<SpriteRenderer>();
        r.Sprite = Swatch(id);
        r.SortingOrder = order;
        r.Color = tint ?? Color.White;
        return r;
    }

    /// <summary>A root canvas and one rectangle in it, placed by its lower-left corner in screen pixels.</summary>
    public T Ui<T>(float x, float y, float w, float h, Transform? parent = null)
        where T : Component, new()
    {
        if (parent == null)
        {
            var root = World.CreateObject("canvas", rect: true);
            root.AddComponent<Canvas>();
            parent = root.Transform;
        }
        var obj = World.CreateObject(typeof(T).Name, parent, rect: true);
        var rt = (RectTransform)obj.Transform;
        rt.AnchorMin = rt.AnchorMax = Vector2.Zero;
        rt.Pivot = Vector2.Zero;
        rt.SizeDelta = new Vector2(w, h);
        rt.AnchoredPosition = new Vector2(x, y);
        return obj.AddComponent<T>();
    }

    public SKBitmap Draw()
    {
        Frame?.Dispose();
        Frame = Snapshot.Render(Renderer, World, Width, Height);
        return Frame;
    }

    /// <summary>The drawn colour at a world point, seen through the camera at its start.</summary>
    public SKColor At(float x, float y) => AtScreen(540 + x * 200, 960 + y * 200);

    /// <summary>The drawn colour at a screen pixel, from the bottom left.</summary>
    public SKColor AtScreen(float sx, float sy)
    {
        var fit = ScreenFit.Of(Width, Height);
        var bx = (int)(fit.Left + sx * fit.Scale);
        var by = (int)(fit.Top + (Screen.Height - sy) * fit.Scale);
        return (Frame ?? Draw()).GetPixel(Math.Clamp(bx, 0, Width - 1), Math.Clamp(by, 0, Height - 1));
    }

    public void Dispose()
    {
        Frame?.Dispose();
        Renderer.Dispose();
        Art.Dispose();
        World.Dispose();
    }
}
