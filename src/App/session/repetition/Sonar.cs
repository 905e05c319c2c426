/*
 * Shows the count of repetitions as numbers inside a ring, and animates two thin circles around it
 * when the count changes. The material's floats and colours are the shared state: ShowCount,
 * ShowRipple and changeColor write them, and Paint only reads them. Call setUp first, as it sets
 * the total by which the ring's fill is measured; after that setReps may be called on every
 * update.
 */
using SkiaSharp;

namespace Aldimor.MobileApplication.GUI.Widgets;

/// <summary>The repetition counter: a ring that fills around the count, and sends out a ripple whenever the count changes.</summary>
public sealed class Sonar : Widget
{
    // Lengths are shares of the widget's side.
    private const float RingRadius = 0.41f, RingThickness = 0.085f, RippleThickness = 0.02f;
    /// <summary>
    /// Added to the ring's radius at full spread. The circles start on the ring's outer edge, at
    /// 0.41 + 0.085 / 2 = 0.4525 of the side, and end at 0.5525 and 0.4925.
    /// </summary>
    private const float OuterRippleReach = 0.1f, InnerRippleReach = 0.04f;

    /// <summary>How long a ripple lasts, in seconds.</summary>
    public float dropDuration = 0.9f;

    /// <summary>How far the ripple has spread, and how far it has faded, over its life from 0 to 1.</summary>
    public Curve curve = Curve.Linear((0, 0), (0.25f, 0.65f), (1, 1)), alphaCurve = Curve.Eased((0, 0), (1, 1));

    /// <summary>
    /// The count on display, against which setReps compares, and the total that stands for a full
    /// ring.
    /// </summary>
    private int currReps, totalReps;
    private Routine? ripple;

    public Material sonarMat => field ??= Object.Child("sonar").Require<Image>().Material!;

    private ComponentCollector<Text> Texts => field ??= new ComponentCollector<Text>(this, getAlsoInactive: true);

    /// <summary>
    /// The ring's radius is stored in the material here because both Paint and ShowRipple read it
    /// from there. The child names must match those that sonarMat and Texts look up.
    /// </summary>
    public static SceneObject Build(string name, float size) =>
        new SceneObject(name,
                Kit.Picture("sonar").Fill().Set<Image>(image => image.Material = new Material(Paint).SetFloat("_c1Radius", RingRadius)),
                Kit.Row(
                        Kit.Number("repsDone", "0", FontSizes.Hero * 0.75f),
                        Kit.Number("repsSlash", "/", FontSizes.Heading).Tinted(Look.Colors.Quiet),
                        Kit.Number("repsTotal", size: FontSizes.Heading).Tinted(Look.Colors.Quiet))
                    .Spaced(2).Centered().Fill(size * 0.15f))
            .With(new Sonar()).Size(size);

    public override void init() => reset();

    public void reset()
    {
        ripple?.Stop();
        ShowRipple(spread: 0, alpha: 0);
    }

    /// <summary>
    /// The total is stored before ShowCount uses it for the fill. Going through ShowCount rather
    /// than setReps sets the count to 0 without a ripple.
    /// </summary>
    public void setUp(int repsTotal)
    {
        totalReps = repsTotal;
        Texts["repsTotal"].Value = $"{repsTotal}";
        ShowCount(0);
        reset();
    }

    /// <summary>
    /// The page calls this on every update, so an unchanged count must return early; otherwise the
    /// ripple would restart each time and never spread.
    /// </summary>
    public void setReps(int reps)
    {
        if (reps == currReps)
            return;

        ShowCount(reps);
        drop();
    }

    /// <summary>
    /// Stops a ripple that is still running, since two routines would write the same floats in
    /// turn. On an inactive object the count changes without a ripple.
    /// </summary>
    public void drop()
    {
        reset();
        if (Object.IsActive)
            ripple = StartRoutine(Ripple());
    }

    /// <summary>The colours of the ring and of its ripple.</summary>
    public void changeColor(Color col1, Color col2) => sonarMat.SetColor("_Color1", col1).SetColor("_Color2", col2);

    private static void Paint(SKCanvas canvas, SKRect box, Material material)
    {
        var side = box.Width;
        var thickness = side * RingThickness;
        // The ripples are drawn before the ring, which therefore covers the inner half of their
        // stroke while they are still at its edge.
        foreach (var ring in (string[])["_c2", "_c3"])
        {
            var color = material.GetColor("_Color2").WithAlpha(material.GetFloat(ring + "Alpha"));
            var reach = side * material.GetFloat(ring + "Radius") + thickness / 2;
            canvas.DrawCircle(box.MidX, box.MidY, reach, Paints.Stroke(color, side * RippleThickness));
        }

        var radius = side * material.GetFloat("_c1Radius");
        var oval = SKRect.Create(box.MidX - radius, box.MidY - radius, 2 * radius, 2 * radius);
        canvas.DrawOval(oval, Paints.Stroke(Look.Colors.Raised, thickness));
        // The arc starts at the top and runs clockwise: 3 of 12 repetitions give a fill of 0.25, a
        // sweep of 90 degrees that ends at the right.
        if (material.GetFloat("_Fill") is > 0 and var fill)
            canvas.DrawArc(oval, -90, 360 * fill, false, Paints.Stroke(material.GetColor("_Color1"), thickness));
    }

    private void ShowCount(int reps)
    {
        currReps = reps;
        Texts["repsDone"].Value = $"{reps}";
        sonarMat.SetFloat("_Fill", Maths.InverseLerp(0, totalReps, reps));
    }

    /// <summary>
    /// Begins at the ring's edge in full strength; after a quarter of its life, 0.225 seconds, it
    /// has covered 65% of its reach. The last frame falls short of the end, so the closing call
    /// clears what is left.
    /// </summary>
    private IEnumerator Ripple()
    {
        for (var elapsed = 0f; elapsed < dropDuration; elapsed += Time.Delta)
        {
            var life = elapsed / dropDuration;
            ShowRipple(curve.Evaluate(life), 1 - alphaCurve.Evaluate(life));
            yield return null;
        }

        ShowRipple(spread: 0, alpha: 0);
    }

    private void ShowRipple(float spread, float alpha)
    {
        var radius = sonarMat.GetFloat("_c1Radius");
        sonarMat.SetFloat("_c2Radius", radius + spread * OuterRippleReach).SetFloat("_c2Alpha", alpha);
        sonarMat.SetFloat("_c3Radius", radius + spread * InnerRippleReach).SetFloat("_c3Alpha", alpha);
    }
}
