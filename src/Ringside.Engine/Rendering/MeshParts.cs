namespace Ringside.Engine.Rendering;

/// <summary>
/// The parts of a merged mesh, fixed once made. Equal lists are equal (compared part by part), so a scene
/// built again finds the mesh the renderer already made for the same parts.
/// </summary>
public sealed class MeshParts : IEquatable<MeshParts>
{
    private readonly MeshPart[] _parts;
    private readonly int _hash;

    public MeshParts(IEnumerable<MeshPart> parts)
    {
        ArgumentNullException.ThrowIfNull(parts);
        _parts = [.. parts];
        var hash = default(HashCode);
        foreach (var part in _parts)
        {
            hash.Add(part);
        }

        _hash = hash.ToHashCode();
    }

    public IReadOnlyList<MeshPart> Parts => _parts;

    public int Count => _parts.Length;

    public bool Equals(MeshParts? other) =>
        other is not null && (ReferenceEquals(this, other) || (_hash == other._hash && _parts.AsSpan().SequenceEqual(other._parts)));

    public override bool Equals(object? obj) => obj is MeshParts other && Equals(other);

    public override int GetHashCode() => _hash;
}
