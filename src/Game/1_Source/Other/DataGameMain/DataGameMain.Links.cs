namespace KavrinGames.Lumetra2;

public sealed partial class DataGameMain
{
    /// <summary>The game's page in the store, which the rate request opens; empty, the request only closes.</summary>
    public string storePage = "";

    /// <summary>The main menu's link buttons; one without a web address is not placed.</summary>
    public List<Link> links = [];

    /// <summary>A button of the main menu that opens a web page: its picture's name and its address.</summary>
    public sealed class Link
    {
        public string icon = "";
        public string urlToOpen = "";
    }
}
