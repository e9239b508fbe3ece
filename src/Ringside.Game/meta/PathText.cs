namespace Ringside.Game.Meta;

/// <summary>Fits a long file path into a label by dropping its middle, where the least telling part is.</summary>
public static class PathText
{
    private const string Gap = "…";

    /// <summary>
    /// <paramref name="path"/> when it has at most <paramref name="maxLength"/> characters; otherwise its start
    /// and its end (the folder's own name) joined by an ellipsis, <paramref name="maxLength"/> long.
    /// </summary>
    public static string ShortenMiddle(string path, int maxLength)
    {
        if (path.Length <= maxLength || maxLength < 3)
        {
            return path;
        }

        int keep = maxLength - Gap.Length;
        int folder = TailLength(path);
        int tail = folder > 0 && folder < keep ? folder : keep / 2;
        int head = keep - tail;
        return string.Concat(path.AsSpan(0, head), Gap, path.AsSpan(path.Length - tail));
    }

    // Keep the last folder whole where it fits, so "…/Ringside" stays readable.
    private static int TailLength(string path)
    {
        int slash = path.LastIndexOfAny(['/', '\\'], path.Length - 2);
        return slash < 0 ? 0 : path.Length - slash;
    }
}
