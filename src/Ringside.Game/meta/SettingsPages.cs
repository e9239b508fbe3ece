using Ringside.Engine.Mathematics;
using Ringside.Engine.Objects;
using Ringside.Engine.UI;

namespace Ringside.Game.Meta;

/// <summary>
/// The settings panel's tabs: each page is a list of the panel's own children, shown while its tab is
/// chosen, so the rows keep short paths under the panel. The chosen tab has the green face and a bar
/// under it, so it reads without its colour too.
/// </summary>
public sealed class SettingsPages : Component
{
    private readonly List<List<SceneObject>> _pages = [];
    private readonly List<Button> _tabs = [];
    private readonly List<SceneObject?> _marks = [];

    public Color ChosenFace = Color.White;
    public Color OtherFace = Color.White;

    /// <summary>The page shown.</summary>
    public int Current { get; private set; }

    /// <summary>The tab of the page shown.</summary>
    public Button? CurrentTab => Current < _tabs.Count ? _tabs[Current] : null;

    /// <summary>How many pages there are.</summary>
    public int Count => _pages.Count;

    /// <summary>Adds a page with its tab and the bar shown under the chosen tab; answers its index.</summary>
    public int AddPage(Button tab, SceneObject? mark)
    {
        _pages.Add([]);
        _tabs.Add(tab);
        _marks.Add(mark);
        int index = _pages.Count - 1;
        tab.OnClick.AddListener(() => Show(index));
        return index;
    }

    /// <summary>Puts <paramref name="row"/> on page <paramref name="page"/>.</summary>
    public void Add(int page, SceneObject row)
    {
        _pages[page].Add(row);
        row.SetActive(page == Current);
    }

    /// <summary>Shows page <paramref name="page"/> and hides the others.</summary>
    public void Show(int page)
    {
        Current = Math.Clamp(page, 0, Math.Max(0, _pages.Count - 1));
        for (int p = 0; p < _pages.Count; p++)
        {
            bool shown = p == Current;
            foreach (var row in _pages[p])
            {
                row.SetActive(shown);
            }

            if (_tabs[p].SceneObject.GetComponent<Image>() is { } face)
            {
                face.Color = shown ? ChosenFace : OtherFace;
            }

            _marks[p]?.SetActive(shown);
        }
    }

    protected override void Start() => Show(Current);
}
