using System.Numerics;
using Ringside.Engine.Objects;
using Ringside.Engine.UI;

namespace Ringside.Game.Training;

/// <summary>
/// The coin burst: each time its object is shown it runs 0.04 s real-time steps for <see cref="alltime"/>
/// seconds and, every <see cref="stepTime"/>, copies the <see cref="money"/> coin at its centre, nudging
/// the copy's first child to a random point within 25 units. The copies take care of themselves.
/// </summary>
public class MoneyCreator : Component
{
    public const float STEP = 0.04f;
    public const float SPREAD = 25f;

    public float stepTime = 0.06f;
    public float alltime = 1f;

    /// <summary>The coin to copy (an inactive template).</summary>
    public SceneObject? money;

    private float passTime;
    private float passStep;
    private float _wait;
    private bool _running;

    /// <summary>Coins made by the bursts so far.</summary>
    public int CreatedCount { get; private set; }

    protected override void OnEnable()
    {
        passTime = 0f;
        passStep = 0f;
        _running = true;
        _wait = 0f;
        RunStep();
    }

    protected override void Update()
    {
        if (!_running)
        {
            return;
        }

        _wait += Clock.UnscaledDeltaTime;
        while (_running && _wait >= STEP)
        {
            _wait -= STEP;
            RunStep();
        }
    }

    private void RunStep()
    {
        if (passTime >= alltime)
        {
            _running = false;
            return;
        }

        passTime += STEP;
        passStep += STEP;
        if (passStep >= stepTime)
        {
            CreateCoin();
            passStep = 0f;
        }
    }

    private void CreateCoin()
    {
        if (money is null)
        {
            return;
        }

        var coin = SceneObject.Instantiate(money, SceneObject);
        coin.Transform.LocalPosition = Vector3.Zero;
        var rect = coin.GetComponent<RectTransform>();
        if (rect is not null)
        {
            rect.AnchoredPosition = Vector2.Zero;
        }

        coin.SetActive(true);
        CreatedCount++;
        if (coin.Transform.ChildCount == 0)
        {
            return;
        }

        var offset = InsideUnitSphere() * SPREAD;
        var first = coin.Transform.GetChild(0).SceneObject;
        var firstRect = first.GetComponent<RectTransform>();
        if (firstRect is not null)
        {
            firstRect.AnchoredPosition += new Vector2(offset.X, offset.Y);
        }
        else
        {
            first.Transform.LocalPosition += offset;
        }
    }

    private Vector3 InsideUnitSphere()
    {
        var random = Host.Random;
        while (true)
        {
            var p = new Vector3((float)(random.NextDouble() * 2d) - 1f, (float)(random.NextDouble() * 2d) - 1f, (float)(random.NextDouble() * 2d) - 1f);
            if (p.LengthSquared() <= 1f)
            {
                return p;
            }
        }
    }
}
