using Ringside.Engine.Rendering;

namespace Ringside.Game.Store;

/// <summary>The gym lights an item picture copies; either may be missing, and the renderer's default light stands in.</summary>
public readonly record struct PictureLights(Light? Key, Light? Ambient);
