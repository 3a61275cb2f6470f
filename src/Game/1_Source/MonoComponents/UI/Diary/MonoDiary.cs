using Lumetra.Engine.Actors;
using Lumetra.Engine.Interface;
using Lumetra.Engine.Scene;
using Lumetra.Engine.Visuals;
using Ondrel.Source;

namespace KavrinGames.Lumetra2;

/// <summary>
/// Oriel's diary: the titles of the unlocked notes in the order of the settings asset, a page at a time, and the
/// reading view of one note with a back button. It always opens on its list.
/// </summary>
public sealed partial class MonoDiary : CachedBehaviour, ITextSamples
{
    public GameObject prefabNote = null!;
    public Text noteHeader = null!;
    public Text noteContent = null!;
    public MonoInteractable buttonBack = null!;
    public Button buttonClose = null!;
    public Transform notesHolder = null!;
    public AudioPlayData? audioOnNoteOpen;
    public AudioPlayData? audioOnBack;
    public Color colorReaded;

    /// <summary>What stands with the list and goes with it in the reading view: the page's heading, its drawing.</summary>
    public List<GameObject> listDecor = [];

    /// <summary>What stands with a note in the reading view only: a drawing in the margin.</summary>
    public List<GameObject> readingDecor = [];

    public readonly List<Note> notes = [];

    private bool reading;

    /// <summary>Each note's title on its slip of the list and over the reading view, and its text in the reading view.</summary>
    public IEnumerable<TextSample> Samples
    {
        get
        {
            var slip = prefabNote.GetComponentInChildren<Text>(true);
            foreach (var note in DataGameMain.Plugged?.diaryNotes ?? [])
            {
                if (slip != null)
                    yield return new TextSample(slip, note.LocKeyTitle);
                yield return new TextSample(noteHeader, note.LocKeyTitle);
                yield return new TextSample(noteContent, note.LockKeyContent);
            }
        }
    }

    /// <summary>Whether a note is open in the reading view.</summary>
    public bool IsReading => reading;

    protected override void Setup()
    {
        buttonBack.Interactable = true;
        ShowReading(false);
        buttonBack.OnClick += HandleButtonBackClick;
        buttonClose.OnClick.AddListener(() => MonoUI.Default.panelDiary.ClosePanel());
        SetupPages();
        MonoLevelController.OnLevelLoaded += _ => WakeInputs();
        foreach (var data in DataGameMain.Default.diaryNotes)
        {
            var entry = World.Spawner.Spawn(prefabNote, notesHolder);
            var note = new Note
            {
                button = entry.GetComponent<MonoInteractable>()!,
                title = entry.GetComponentInChildren<Text>(true)!,
                dataDiaryNote = data,
            };
            note.unreadColor = note.title.Color;
            note.button.Interactable = true;
            note.button.OnClick += () => HandleNoteClick(note);
            note.title.Value = data.Title;
            notes.Add(note);
            UpdateNoteStatus(data);
            data.OnReaded += UpdateNoteStatus;
            data.OnUnlocked += UpdateNoteStatus;
        }
    }

    // A reopened diary shows its list, whatever was open when it closed.
    protected override void HandleEnable()
    {
        if (!IsSetUp)
            return;
        ShowReading(false);
        UpdateView();
    }

    public void UpdateView()
    {
        foreach (var data in DataGameMain.Default.diaryNotes)
            UpdateNoteStatus(data);
    }

    /// <summary>Refreshes the entry of one note: listed when unlocked and on the page shown, its title read or not.</summary>
    public void UpdateNoteStatus(DataDiaryNote data)
    {
        var note = notes.Find(n => n.dataDiaryNote == data);
        if (note == null)
            return;
        note.button.Interactable = true;
        note.title.Value = data.Title;
        note.title.Color = data.IsReaded ? colorReaded : note.unreadColor;
        ShowPage();
    }

    public void HandleNoteClick(Note note)
    {
        var data = note.dataDiaryNote;
        data.IsReaded = true;
        audioOnNoteOpen?.Play(ProcessorSoundPool.PoolLevel.Global);
        noteHeader.Value = data.Title;
        // Oriel's own hand, slanted.
        noteContent.Value = "<i>" + data.Content + "</i>";
        ShowReading(true);
    }

    public void HandleButtonBackClick()
    {
        audioOnBack?.Play(ProcessorSoundPool.PoolLevel.Global);
        ShowReading(false);
        UpdateView();
    }

    // Leaving a level's play switches every input off, the diary's too: the next level wakes them again.
    private void WakeInputs()
    {
        buttonBack.Interactable = true;
        foreach (var note in notes)
            note.button.Interactable = true;
    }

    // The reading view switches the back button on with itself, whatever switched it off before.
    private void ShowReading(bool on)
    {
        reading = on;
        noteHeader.GameObject.SetActive(on);
        noteContent.GameObject.SetActive(on);
        buttonBack.GameObject.SetActive(on);
        if (on)
            buttonBack.Interactable = true;
        foreach (var decor in listDecor)
            decor.SetActive(!on);
        foreach (var decor in readingDecor)
            decor.SetActive(on);
        ShowPage();
    }
}
