using Ringside.Game.Core;

namespace Ringside.Game.Meta;

/// <summary>
/// The first-run tutorials: asks each, in list order, whether it is due. Checks run when the manager
/// starts, 0.4 s after the first tap of a scene, and when the upgrade tutorial hides.
/// </summary>
public class TutorialManager : MyBehaviour
{
    public List<Tutorial> tutorials = [];

    /// <summary>Times <see cref="CheckTutorial"/> has run in this scene.</summary>
    public int CheckCount { get; private set; }

    public override void Initialize(GameManager entity)
    {
        GameManager = entity;
        for (int i = 0; i < tutorials.Count; i++)
        {
            tutorials[i].Initialize(entity);
        }
    }

    protected override void Start()
    {
        // A start-up that stopped early leaves the manager without its hub; then nothing is checked.
        if (GameManager is not null)
        {
            CheckTutorial();
        }
    }

    public void CheckTutorial()
    {
        CheckCount++;
        for (int i = 0; i < tutorials.Count; i++)
        {
            tutorials[i].Control();
        }
    }
}
