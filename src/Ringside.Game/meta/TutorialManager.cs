using Ringside.Game.Core;

namespace Ringside.Game.Meta;

/// <summary>
/// The first-run tutorials: asks each, in list order, whether it is due. Checks run when the manager
/// starts, 0.4 s after the first tap of a scene, and when the statistics or the upgrade tutorial hides.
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

    /// <summary>
    /// Lets each tutorial in list order check whether it is due. One shows at a time: once one is up, the rest
    /// wait for the next check (when it hides), so two overlays never cover each other.
    /// </summary>
    public void CheckTutorial()
    {
        CheckCount++;
        for (int i = 0; i < tutorials.Count; i++)
        {
            if (AnyShown())
            {
                return;
            }

            tutorials[i].Control();
        }
    }

    private bool AnyShown()
    {
        for (int i = 0; i < tutorials.Count; i++)
        {
            if (tutorials[i].IsShown)
            {
                return true;
            }
        }

        return false;
    }
}
