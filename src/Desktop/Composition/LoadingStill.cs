using System.Numerics;
using KavrinGames.Lumetra2;
using Lumetra.Media.Art;
using Lumetra.Media.Drawing;
using SkiaSharp;
using GameScreen = Lumetra.Engine.Visuals.Screen;

namespace Lumetra.Desktop.Composition;

/// <summary>
/// The loading screen's picture with its title and gear, drawn straight from the drawings while the game is still
/// being built, so that the window shows the loading screen from its first frame rather than nothing.
/// </summary>
public sealed class LoadingStill(ArtLibrary art) : IFrameDrawer
{
    public void Draw(SKCanvas canvas, int width, int height)
    {
        var fit = ScreenFit.Of(width, height);
        canvas.Save();
        canvas.ClipRect(fit.Rect);
        canvas.Translate(fit.Left, fit.Top);
        canvas.Scale(fit.Scale);
        Place(MenuArt.Loading, null);
        Place(MenuArt.Menus + "#title", GameScene.LoadingTitleAt);
        Place(MenuArt.Menus + "#gear", GameScene.LoadingGearAt);
        canvas.Restore();

        // A picture without a place fills the screen; one with a place stands there at its own size, as the
        // loading screen lays them out: from the screen's middle, y up.
        void Place(string key, Vector2? at)
        {
            if (art.Sprite(key) is not { Width: > 0, Height: > 0 } sprite || art.Picture(key) is not { } picture)
                return;
            var size =
                at == null
                    ? new Vector2(GameScreen.Width, GameScreen.Height)
                    : new Vector2(sprite.Width, sprite.Height);
            var middle = at is { } p ? new Vector2(GameScreen.Width / 2 + p.X, GameScreen.Height / 2 - p.Y) : size / 2;
            canvas.Save();
            canvas.Translate(middle.X - size.X / 2, middle.Y - size.Y / 2);
            canvas.Scale(size.X / sprite.Width, size.Y / sprite.Height);
            canvas.DrawPicture(picture);
            canvas.Restore();
        }
    }
}
