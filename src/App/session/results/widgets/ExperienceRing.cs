namespace Aldimor.MobileApplication.GUI.Widgets;

/// <summary>A ring of experience points, drawn by the material of its own image, with the number inside.</summary>
public abstract class ExperienceRing : Widget
{
    /// <summary>In place of a fixed number: show the value itself.</summary>
    public const int ShowValue = -1;

    public Text? expValueText, XPText;

    /// <summary>The value of a full ring.</summary>
    protected float limit = 100;

    private bool from_transp;

    /// <summary>The last value that was set.</summary>
    public float value { get; private set; }

    private Material barMat => Object.Require<Image>().Material ?? throw new InvalidOperationException($"{this} needs a material.");

    public override void init()
    {
        base.init();
        Turn(0);
    }

    /// <param name="xp">Whether the number and its unit start unseen, to fade in with the animation.</param>
    /// <param name="from_transp">Whether the ring does too.</param>
    protected void Begin(float value, float limit, bool xp, bool from_transp)
    {
        StopAllRoutines();
        (this.value, this.limit, this.from_transp) = (value, limit, from_transp);
        if (!xp)
            return;

        XPText?.Value = "XP";
        FadeIn(0);
    }

    protected void Turn(float share) => barMat.SetFloat("_Angle", float.IsFinite(share) ? share * 360 : 0);

    protected void Write(int text, int number) => expValueText?.Value = text == ShowValue ? Helper.Points(number) : $"{text}";

    protected void FadeIn(float alpha)
    {
        XPText?.Color = XPText.Color.WithAlpha(alpha);
        expValueText?.Color = expValueText.Color.WithAlpha(alpha);
        foreach (var color in (string[])["_Color1", "_Color2"])
            barMat.SetColor(color, barMat.GetColor(color).WithAlpha(from_transp ? alpha : 1));
    }
}
