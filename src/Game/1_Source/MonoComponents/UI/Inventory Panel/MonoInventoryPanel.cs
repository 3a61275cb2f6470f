using Lumetra.Engine.Actors;
using Lumetra.Engine.Interface;
using Lumetra.Engine.Scene;
using Lumetra.Engine.Tweening;
using Lumetra.Engine.Visuals;
using Ondrel.Source;

namespace KavrinGames.Lumetra2;

/// <summary>
/// The inventory strip: the held items two to a page, newest first, with arrows to page through them, page dots,
/// and the pause and diary buttons. Items fly in from the room; a cell dragged out over the room is used there.
/// </summary>
public sealed partial class MonoInventoryPanel : CachedBehaviour
{
    private static MonoInventoryPanel? instance;

    public SimpleGrid gridHolder = null!;
    public MonoInventoryPanelCell template = null!;
    public Button buttonRight = null!;
    public Button buttonLeft = null!;
    public Button buttonPauseMenu = null!;
    public Button buttonDiary = null!;
    public RectMask mask = null!;
    public Transform pageIndicatorHolder = null!;
    public GameObject prefabIndicator = null!;
    public float scrollTime = 0.4f;

    public int curPage;
    public List<MonoInventoryPanelCell> cells = [];
    public float gridOffsetTopOrigin;
    public bool scrolling;
    public readonly List<Image> pageIndicators = [];

    [NonSerialized]
    private bool setupDone;

    public MonoInventoryPanel() => instance = this;

    /// <summary>The strip, set up before it is first handed out, whichever comes first: this or its own set-up.</summary>
    public static MonoInventoryPanel Default
    {
        get
        {
            instance?.SetupOnce();
            return instance!;
        }
        private set => instance = value;
    }

    public int Pages => (cells.Count + 1) / 2;

    protected override void Setup() => SetupOnce();

    private void SetupOnce()
    {
        if (setupDone)
            return;
        setupDone = true;
        cells = [];
        foreach (var child in gridHolder.Transform.Children.ToArray())
            World.Pool.Release(child.GameObject);
        foreach (var child in pageIndicatorHolder.Children.ToArray())
            World.Pool.Release(child.GameObject);
        gridOffsetTopOrigin = gridHolder.offsetTop;
        buttonPauseMenu.OnClick.AddListener(() => MonoUI.Default.panelPauseMenu.OpenPanel());
        buttonDiary.OnClick.AddListener(() => MonoUI.Default.panelDiary.OpenPanel());
        buttonLeft.OnClick.AddListener(ButtonScrollLeft);
        buttonRight.OnClick.AddListener(ButtonScrollRight);
        mask.Enabled = false;
        UpdateView();
    }

    public void ButtonScrollLeft() => Scroll(-1);

    public void ButtonScrollRight() => Scroll(+1);

    private void Scroll(int by)
    {
        if (scrolling)
            return;
        scrolling = true;
        ProcessorDeferredOperation.Default.Add(() => scrolling = false, true, false, scrollTime);
        mask.Enabled = true;
        curPage += by;
        // Going back, the page before slides in from above: it must be there to be seen.
        if (by < 0)
        {
            foreach (var cell in cells)
                cell.GameObject.SetActive(true);
        }
        UpdateView();
    }

    /// <summary>Shows the page that holds the item's cell.</summary>
    public void ScrollToItem(ActorLevelItem item)
    {
        var i = cells.FindIndex(c => c.containedItem == item.Entity);
        curPage = (i + 2) / 2;
        mask.Enabled = true;
        UpdateView();
    }

    /// <summary>Scrolls to the page shown now, sets the arrows and the page dots; run after every change.</summary>
    public void UpdateView()
    {
        var pages = Pages;
        if (curPage < 1 || curPage > pages)
            curPage = Math.Max(1, Math.Min(curPage, pages));
        World.Tweens.Kill(gridHolder);
        World
            .Tweens.To(
                () => gridHolder.offsetTop,
                v => gridHolder.offsetTop = v,
                gridOffsetTopOrigin - gridHolder.offsetByCellY * (curPage - 1),
                scrollTime
            )
            .SetTarget(gridHolder)
            .OnComplete(EndScroll);
        buttonRight.Interactable = curPage < pages;
        buttonLeft.Interactable = curPage > 1;
        UpdateIndicators(pages);
    }

    // The pages before the one shown would hang over the room: they go once the scroll is over.
    private void EndScroll()
    {
        for (var i = 0; i < cells.Count; i++)
        {
            var shown = i >= 2 * curPage - 2;
            // A hidden cell hears no release: one held as its page goes is put back in its place at once.
            if (!shown && cells[i].draggable.IsDrag)
                PutBack(cells[i]);
            cells[i].GameObject.SetActive(shown);
        }
        mask.Enabled = false;
    }

    private static void PutBack(MonoInventoryPanelCell cell)
    {
        var rect = (RectTransform)cell.draggable.Transform;
        MonoUI.Default.SetHighlightUIElement(rect.GameObject, false);
        rect.DOKill();
        rect.AnchoredPosition = System.Numerics.Vector2.Zero;
    }

    private void UpdateIndicators(int pages)
    {
        while (pageIndicators.Count < pages)
        {
            var dot = World.Pool.Spawn(prefabIndicator, pageIndicatorHolder);
            Functions.SetActiveAllComponents(dot, true);
            pageIndicators.Add(dot.GetComponent<Image>()!);
        }
        while (pageIndicators.Count > pages)
        {
            pageIndicators[^1].GameObject.Destroy();
            pageIndicators.RemoveAt(pageIndicators.Count - 1);
        }
        foreach (var dot in pageIndicators)
        {
            dot.DOKill();
            dot.DOColor(Color.White.WithAlpha(0.5f), 1f);
        }
        if (pages > 0)
        {
            var current = pageIndicators[curPage - 1];
            current.DOKill();
            current.DOColor(Color.White, 1f);
        }
    }
}
