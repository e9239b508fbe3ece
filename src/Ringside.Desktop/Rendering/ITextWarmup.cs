namespace Ringside.Desktop.Rendering;

/// <summary>
/// A component whose text changes between a known set of strings; the renderer builds their native
/// buffers while loading, so the first time each one shows costs nothing.
/// </summary>
internal interface ITextWarmup
{
    /// <summary>Adds every string the component may show, with its font size in canvas units.</summary>
    void AddTexts(List<(string Text, float FontSize)> texts);
}
