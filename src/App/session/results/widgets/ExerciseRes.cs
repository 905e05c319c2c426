namespace Aldimor.MobileApplication.GUI.Widgets;

/// <summary>The bar of one exercise's score on the final page, and the score in points beside it.</summary>
public sealed class ExerciseRes : Widget
{
    /// <summary>An image whose material has a "_Fill".</summary>
    public SceneObject barObject = null!;

    public Text scoreText = null!;

    /// <param name="value">
    /// The points. Animated, a bar and its score count up from nothing; set to 0, they drain from where they are.
    /// </param>
    /// <param name="full">The points that fill the bar; more fill it too, and are written as they are.</param>
    /// <param name="number">The exercise's number; -1 leaves it as it is.</param>
    public void setValue(float value, float full, bool animate, float animTime, int number = -1)
    {
        var bar = barObject.Require<Image>().Material!;
        if (number != -1)
            new ComponentCollector<Text>(this, true)["number"].Value = $"{number}";

        value = Math.Max(value, 0);
        StopAllRoutines();
        if (animate)
            StartRoutine(CountUp.Run(value > 0 ? 0 : bar.GetFloat("_Fill") * full, value, animTime, Show, CountUp.DelaySeconds));
        else
            Show(value, 1);

        void Show(float shown, float _)
        {
            bar.SetFloat("_Fill", Maths.Clamp01(shown / full));
            scoreText.Value = $"{Points.Whole(shown)} XP";
        }
    }
}
