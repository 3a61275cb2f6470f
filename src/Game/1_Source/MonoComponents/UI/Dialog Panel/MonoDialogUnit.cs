using Lumetra.Engine.Actors;
using Lumetra.Engine.Interface;
using Lumetra.Engine.Scene;

namespace KavrinGames.Lumetra2;

/// <summary>One speaker's place in the dialog: a rectangle that slides in from its edge with a picture and a name.</summary>
public sealed class MonoDialogUnit : CachedBehaviour
{
    public RectTransform rectTransform = null!;
    public Text textCharacterName = null!;
    public Image imageCharacter = null!;

    /// <summary>Shows the speaker: the name, and the picture at the size it was drawn.</summary>
    public void Show(DataCharacter speaker)
    {
        textCharacterName.Value = speaker.Name;
        var picture = speaker.Picture;
        imageCharacter.Sprite = picture;
        if (picture != null)
            imageCharacter.Rect.SizeDelta = new(picture.Width, picture.Height);
    }
}
