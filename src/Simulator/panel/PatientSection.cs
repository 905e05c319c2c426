/*
 * Shows the patient's pose in the panel and lets a person choose its mode. The section's delegate
 * builds the lines anew on each call, and their closures then read the patient every frame while
 * they show. The figure takes only the frontal and sagittal angles; the horizontal one appears
 * just as a number. During a calibration the joint angles are all zero, so the figure is at rest.
 */
using SkiaSharp;

namespace Tarvo.Simulator;

/// <summary>The panel's first section: the virtual patient as a figure, its angles, and how it behaves.</summary>
internal static class PatientSection
{
    private const float FigureSide = 280;

    /// <summary>
    /// Steered, Held and Posed have no tab, so none is highlighted while the patient is in one of
    /// those modes.
    /// </summary>
    private static readonly PatientMode[] Behaviours = [PatientMode.Follow, PatientMode.Still, PatientMode.Weak, PatientMode.Late];

    public static PanelSection Of(VirtualPatient patient) => new("Patient", () =>
    [
        Kit.Row(
            Portrait(patient).Size(FigureSide),
            Kit.Stack(
                Angle("Frontal", () => patient.Joint.Frontal),
                Angle("Sagittal", () => patient.Joint.Sagittal),
                Angle("Horizontal", () => patient.Joint.Horizontal)).Flex()),
        Kit.Tabs("patientMode", [.. Behaviours.Select(mode => Choice(patient, mode))]),
        Kit.Caption("patientControls", text: "To take over, use the arrow keys (finely with Shift) or drag across an exercise."),
    ]);

    private static SceneObject Angle(string plane, Func<float> degrees) => Kit.Row(
        Kit.Note($"patient{plane}Name", text: plane).Flex(),
        Kit.Label($"patient{plane}").Showing(() => $"{Maths.RoundToInt(degrees())}°"));

    private static SceneObject Choice(VirtualPatient patient, PatientMode mode) =>
        Kit.Tab($"patient{mode}", text: mode.ToString(), onClick: () => patient.Mode = mode)
            .Padded(Sizes.TinyGap).HighlightedWhile(() => patient.Mode == mode);

    private static SceneObject Portrait(VirtualPatient patient)
    {
        // The paint closure and the refresh share this variable, so assigning it below changes
        // what the next paint draws.
        var figure = FigureOf(patient);
        var drawing = new Drawing((canvas, box) => Draw(figure, canvas, box));
        return new SceneObject("patientFigure").With(drawing).Live(() =>
        {
            var now = FigureOf(patient);
            if (now != figure)
                drawing.Repaint();
            figure = now;
        });
    }

    /// <summary>At one scale whatever the pose, so that the figure does not grow and shrink as it moves.</summary>
    private static void Draw(Figure figure, SKCanvas canvas, SKRect box)
    {
        // A box 280 high gives 280 / 2.2, about 127 to the metre, and puts the figure's origin
        // about 13 above the bottom edge.
        const float BoxMetres = 2.2f, FloorMetres = 0.1f;
        var scale = box.Height / BoxMetres;
        figure.Draw(canvas, new SKPoint(box.MidX, box.Bottom - FloorMetres * scale), scale);
    }

    private static Figure FigureOf(VirtualPatient patient)
    {
        var (stance, strap) = (patient.Movement.Stance, patient.Movement.Strap);
        // Whole degrees, so that a sway from 10.1 to 10.4 leaves the pose as it was.
        var (across, forwards) = (MathF.Round(patient.Joint.Frontal), MathF.Round(patient.Joint.Sagittal));
        var rest = stance switch
        {
            Stance.Sitting => BodyPose.Sitting,
            Stance.Supine => BodyPose.Supine,
            _ => BodyPose.Standing,
        };
        var (arm, leg) = (rest.RightArm, rest.RightLeg);
        // One part departs from the rest pose. A shin with a rest bend of 90 and 30 forwards gets
        // |90 - 30| = 60, while the wrist adds 30 for either sign.
        var pose = strap switch
        {
            StrapSite.Chest => rest with { TrunkLean = across, TrunkBend = forwards },
            StrapSite.UpperArm => rest with { RightArm = Swung(arm) },
            StrapSite.Wrist => rest with { RightArm = arm with { Bend = arm.Bend + Math.Abs(forwards) } },
            StrapSite.Shin => rest with { RightLeg = leg with { Bend = Math.Abs(leg.Bend - forwards) } },
            StrapSite.Foot => rest with { RightLeg = leg with { Tip = leg.Tip + forwards } },
            _ => rest with { RightLeg = Swung(leg) },
        };
        return new Figure(pose, FigureView.ThreeQuarter, strap);

        // The sideways angle loses its sign here: -15 and 15 both add 15 to the abduction.
        Limb Swung(Limb limb) => limb with { Flexion = limb.Flexion + forwards, Abduction = limb.Abduction + Math.Abs(across) };
    }
}
