namespace KavrinGames.Lumetra2;

public sealed partial class DataGameMain
{
    /// <summary>Every note of the diary, in the order the diary lists them.</summary>
    public List<DataDiaryNote> diaryNotes = [];
}
