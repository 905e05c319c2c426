namespace Aldimor.Games.Flowers;

/// <summary>The pot, with its dig marks and flowers. It reports a step when the tool reaches it, once for each swing.</summary>
public sealed class Vase : ContactBehaviour
{
    public delegate void CallisioCallBackDelegate();

    public const string TipName = "targetCollider", ResetName = "vaseResetCollider";

    /// <summary>The flowers' local x.</summary>
    public const float FlowerX = 2;

    private const float BuriedY = -2, BuriedScale = 0.1f;
    private const float StandSeconds = 1;

    /// <summary>The local y to which each flower rises.</summary>
    public static readonly IReadOnlyList<float> FlowerHeights = [2, 1.7f, 0.8f];

    public CallisioCallBackDelegate? collisionCallbackListener;
    public required SceneObject[] digs;

    /// <summary>For one, two and three steps a stage.</summary>
    public required SceneObject[] resFlowers;

    /// <summary>The next touch is a step. Otherwise the tool must first swing back.</summary>
    public bool IsArmed => Object.Require<BoxCollider>().Enabled;

    /// <summary>Shows the dig marks up to this index.</summary>
    public void setDig(int n)
    {
        foreach (var (index, dig) in digs.Index())
            dig.SetActive(index <= n);
    }

    public void removeAllDigs() => setDig(-1);

    public void hideAllFlowers()
    {
        foreach (var flower in resFlowers)
            flower.Placed(FlowerX, BuriedY).Scaled(BuriedScale).SetActive(false);
    }

    /// <param name="flowerIndex">From 1.</param>
    /// <param name="timeMax">The seconds until the pot is empty again.</param>
    public IEnumerator showFlower(int flowerIndex, float timeMax)
    {
        hideAllFlowers();
        var flower = resFlowers[flowerIndex - 1].Transform;
        var grown = new Vector3(FlowerX, FlowerHeights[flowerIndex - 1], 0);
        flower.Object.SetActive(true);
        for (var elapsed = 0f; elapsed < timeMax - StandSeconds; elapsed += Time.Delta)
        {
            flower.LocalScale = Maths.Lerp(flower.LocalScale, Vector3.One, elapsed / timeMax);
            flower.LocalPosition = Maths.Lerp(flower.LocalPosition, grown, elapsed / timeMax);
            yield return null;
        }

        flower.LocalPosition = grown;
        yield return Wait.Seconds(StandSeconds);
        hideAllFlowers();
        removeAllDigs();
    }

    protected override void OnEnable()
    {
        removeAllDigs();
        hideAllFlowers();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Name != TipName)
            return;

        var wasArmed = IsArmed;
        if (wasArmed)
            collisionCallbackListener?.Invoke();
        Object.Require<BoxCollider>().Enabled = !wasArmed;
        Object.Child(ResetName).Require<BoxCollider>().Enabled = wasArmed;
    }
}
