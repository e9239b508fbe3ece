using Ringside.Game.Core;

namespace Ringside.Game.Meta;

/// <summary>The first-run tutorials; filled in with the tutorial work.</summary>
public class TutorialManager : MyBehaviour
{
}
