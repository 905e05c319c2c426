namespace Aldimor.GUI;

/// <summary>A switch between two labelled choices, whose knob (the child "Image") slides to the chosen side.</summary>
public abstract class TwoWaySwitch : Behaviour
{
    private const float Travel = 11.6f;
    private const float UnitsPerSecond = 80;

    /// <summary>The labels' colours, for a ground on which the usual ones are hard to read.</summary>
    public (Color Chosen, Color Other)? LabelColors { get; set; }

    /// <summary>
    /// Neither choice is made, as for a stored value that the switch cannot show: both labels are lit and the knob rests in the middle.
    /// A tap chooses the first.
    /// </summary>
    public bool Undecided { get; set; }

    /// <summary>Whether the first of the two choices is the chosen one.</summary>
    protected abstract bool IsFirst { get; set; }

    /// <summary>The direction from the middle to the first choice.</summary>
    protected abstract Vector3 TowardsFirst { get; }

    /// <summary>The names of the children that label the choices.</summary>
    protected abstract (string First, string Second) Labels { get; }

    protected abstract Color ChosenColor { get; }

    private Transform Knob => Object.Child("Image").Transform;

    private float Target => Undecided ? 0 : IsFirst ? Travel : -Travel;

    public void OnClick()
    {
        IsFirst = Undecided || !IsFirst;
        Undecided = false;
        Redraw(position: false);
    }

    /// <param name="position">Also put the knob on its side, without sliding.</param>
    public void Redraw(bool position)
    {
        var (chosen, other) = LabelColors ?? (ChosenColor, Palette.grey);
        Object.Child(Labels.First).Require<Text>().Color = IsFirst || Undecided ? chosen : other;
        Object.Child(Labels.Second).Require<Text>().Color = IsFirst && !Undecided ? other : chosen;
        if (position)
            Knob.LocalPosition = TowardsFirst * Target;
    }

    protected override void OnStart() => Redraw(position: true);

    protected override void OnUpdate()
    {
        var along = Maths.Clamp(Vector3.Dot(Knob.LocalPosition, TowardsFirst), -Travel, Travel);
        Knob.LocalPosition = TowardsFirst * Maths.MoveTowards(along, Target, UnitsPerSecond * Time.Delta);
    }
}
