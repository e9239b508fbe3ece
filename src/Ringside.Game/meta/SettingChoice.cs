using Ringside.Engine.Mathematics;
using Ringside.Engine.Objects;
using Ringside.Engine.UI;

namespace Ringside.Game.Meta;

/// <summary>
/// A row of option buttons for one stored setting: pressing one stores its value. The chosen option has the
/// green face and a tick, so the choice reads without its colour too.
/// </summary>
public sealed class SettingChoice : Component
{
    private readonly List<Button> _options = [];
    private readonly List<int> _values = [];
    private readonly List<SceneObject> _ticks = [];

    public Func<int>? Read;
    public Action<int>? Write;
    public Color ChosenFace = Color.White;
    public Color OtherFace = Color.White;

    /// <summary>The option buttons in order.</summary>
    public IReadOnlyList<Button> Options => _options;

    /// <summary>The option of the stored value, or null when none is.</summary>
    public Button? Chosen
    {
        get
        {
            int index = _values.IndexOf(Read?.Invoke() ?? int.MinValue);
            return index >= 0 ? _options[index] : null;
        }
    }

    /// <summary>Adds an option that stores <paramref name="value"/>, with the tick shown while it is chosen.</summary>
    public void Add(Button option, int value, SceneObject tick)
    {
        _options.Add(option);
        _values.Add(value);
        _ticks.Add(tick);
        option.OnClick.AddListener(() => Choose(value));
    }

    /// <summary>Stores <paramref name="value"/> and shows it.</summary>
    public void Choose(int value)
    {
        Write?.Invoke(value);
        Refresh();
    }

    /// <summary>Shows the stored value.</summary>
    public void Refresh()
    {
        int current = Read?.Invoke() ?? int.MinValue;
        for (int i = 0; i < _options.Count; i++)
        {
            bool chosen = _values[i] == current;
            if (_options[i].SceneObject.GetComponent<Image>() is { } face)
            {
                face.Color = chosen ? ChosenFace : OtherFace;
            }

            _ticks[i].SetActive(chosen);
        }
    }

    protected override void OnEnable() => Refresh();
}
