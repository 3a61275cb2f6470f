using Lumetra.Engine.Interface;
using Lumetra.Engine.Scene;
using Lumetra.Engine.Visuals;

namespace KavrinGames.Lumetra2;

public sealed partial class MonoMap
{
    /// <summary>A location of the map: its name's term, its levels, and its button on the picture.</summary>
    [Serializable]
    public sealed class MapPoint
    {
        /// <summary>The term of the location's name, which the level list shows.</summary>
        public string locKeyLocationName = "";
        public List<Level> levels = [];

        /// <summary>The point's rectangle on the picture.</summary>
        public RectTransform rectTransform = null!;

        [NonSerialized]
        public Image? image;

        [NonSerialized]
        public Button? button;

        /// <summary>The point's own picture, shown while it can be picked and is not finished.</summary>
        [NonSerialized]
        public Sprite? spriteOpen;

        [NonSerialized]
        public bool isResolved;

        /// <summary>Once true it stays true for the run.</summary>
        [NonSerialized]
        public bool canBePicked;

        /// <summary>A level of the location, by the identity it has in the level list.</summary>
        [Serializable]
        public sealed class Level
        {
            public string guid = "";
        }
    }
}
