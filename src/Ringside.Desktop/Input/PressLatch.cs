using System.Numerics;

namespace Ringside.Desktop.Input;

/// <summary>
/// Keeps every press and release of a set of controls (buttons, keys) between frames, in the order they came,
/// so a press released before the frame reads it, or several clicks within one frame, each reach the game.
/// A source reports each control after every poll: whether it is down now and how many presses it counted in
/// that poll. A source with an event queue counts them; one with only a button state reports none, and the
/// change of state since the last poll stands for the press or release.
/// </summary>
internal sealed class PressLatch
{
    private readonly bool[] _down;
    private readonly LatchedPress[] _presses;
    private int _count;

    /// <summary>A latch for controls 0 to <paramref name="controls"/> − 1, holding up to <paramref name="capacity"/> events a frame.</summary>
    public PressLatch(int controls, int capacity)
    {
        _down = new bool[controls];
        _presses = new LatchedPress[capacity];
    }

    /// <summary>Presses and releases kept since the last <see cref="Clear"/>.</summary>
    public int Count => _count;

    public LatchedPress this[int index] => _presses[index];

    /// <summary>True when <paramref name="control"/> was down at the last report.</summary>
    public bool IsDown(int control) => _down[control];

    /// <summary>
    /// Takes one poll's word on <paramref name="control"/>: <paramref name="presses"/> presses seen during it and
    /// the state it ends in. Each press after the first, and a press made while the control was still held,
    /// implies the release before it.
    /// </summary>
    public void Report(int control, bool down, int presses, Vector2 at)
    {
        bool held = _down[control];
        if (!held && down && presses == 0)
        {
            presses = 1;
        }

        for (int i = 0; i < presses; i++)
        {
            if (held)
            {
                Add(control, false, at);
            }

            Add(control, true, at);
            held = true;
        }

        if (held && !down)
        {
            Add(control, false, at);
        }

        _down[control] = down;
    }

    /// <summary>Keeps a press made by the key's own repeat while it is held (no release comes between).</summary>
    public void Repeat(int control, Vector2 at) => Add(control, true, at);

    /// <summary>Forgets the kept events (the frame has read them); the controls' states stay.</summary>
    public void Clear() => _count = 0;

    // A frame holds far fewer events than the capacity; past it the rest of the frame's events are dropped.
    private void Add(int control, bool down, Vector2 at)
    {
        if (_count < _presses.Length)
        {
            _presses[_count++] = new LatchedPress(control, down, at);
        }
    }
}
