namespace Ringside.Engine.Objects;

/// <summary>Authors a scene: creates its objects and components.</summary>
public delegate void SceneBuilder(Scene scene);
