using Ringside.Game.Core;

namespace Ringside.Game.Meta;

/// <summary>The first-run tutorials; filled in with the tutorial work.</summary>
public class TutorialManager : MyBehaviour
{
    /// <summary>Times <see cref="CheckTutorial"/> has run in this scene.</summary>
    public int CheckCount { get; private set; }

    /// <summary>Lets every tutorial check whether it is due; no tutorial is authored yet.</summary>
    public void CheckTutorial() => CheckCount++;
}
