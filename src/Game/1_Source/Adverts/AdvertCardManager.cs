using Lumetra.Engine.Scene;

namespace KavrinGames.Lumetra2;

/// <summary>The manager of the game's own adverts: they need no network, so they are ready once it is initialised.</summary>
public sealed class AdvertCardManager : Lumetra.Engine.Scene.Component, IAdvertManager
{
    public bool Initialised { get; private set; }

    public void Initialise() => Initialised = true;
}
