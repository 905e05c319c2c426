/*
 * Builds a person from flat shapes in which later paint covers earlier, as the pen keeps no depth.
 * Paint fixes that order by asking whether the left side is turned away from the viewer, then
 * calls one method for each part of the body. Those methods place shapes by offsets along the
 * skeleton's bones, in metres, so the parts follow the joints when the pose changes. Moving a call
 * within Paint changes what hides what.
 */
using SkiaSharp;

namespace Aldimor.Look;

/// <summary>Paints the figure's body and its strap, from the far limbs to the near ones.</summary>
internal sealed class BodyPainter(FigurePen pen, Skeleton body, Figure figure)
{
    private static readonly SKColor Skin = new(0xEB, 0xB5, 0x90), SkinShade = new(0xD6, 0x9B, 0x76), Hair = new(0xDD, 0xE1, 0xE8);
    private static readonly SKColor Shirt = new(0x2D, 0x88, 0xAD), Sleeve = new(0x3F, 0xA2, 0xCB), Trousers = new(0x66, 0x73, 0xA0);
    private static readonly SKColor Shoe = new(0xF3, 0xF5, 0xF9), Sole = new(0xA9, 0xB3, 0xC4), Ink = new(0x1B, 0x1F, 0x27);
    /// <summary>
    /// Knee is lighter than Trousers, or a knee pointing at the viewer would merge with the thigh
    /// behind it.
    /// </summary>
    private static readonly SKColor Knee = new(0x72, 0x80, 0xAE), Sensor = SensorArt.Casing;

    private const float FarLimbBrightness = 0.76f;

    /// <summary>
    /// For a pelvis whose right is +Z the depth is the cosine of the view's angle: 0.98 from the
    /// side, 0.71 at three quarters and 0 from the front, so only the front view fails the test.
    /// </summary>
    private bool LeftIsFar => pen.Depth(body.Pelvis.Right) > 0.3f;

    /// <summary>
    /// Shared by the strap and its sensor, so that both move together with the chest.
    /// </summary>
    private Bone ChestBand => body.Chest.Child(0.012f, -0.17f);

    /// <param name="betweenLegs">Paints what is held between the legs.</param>
    public void Paint(Action betweenLegs)
    {
        float left = LeftIsFar ? FarLimbBrightness : 1;
        if (LeftIsFar)
            PaintArm(body.LeftArm, left);
        PaintLeg(body.LeftLeg, left);
        if (LeftIsFar)
            betweenLegs();
        PaintHips();
        PaintLeg(body.RightLeg, 1);
        PaintTrunk();
        // With neither side far, the left arm and what the legs hold belong before the trunk, so
        // they wait until it is painted.
        if (!LeftIsFar)
        {
            PaintKneeBeforeTrunk(body.LeftLeg);
            PaintKneeBeforeTrunk(body.RightLeg);
            betweenLegs();
            PaintArm(body.LeftArm, left);
        }

        PaintHead();

        // A strap on the right arm must follow that arm or be covered by it; the others come
        // first, so that the arm can pass over them.
        bool onArm = figure.Strap is StrapSite.UpperArm or StrapSite.Wrist;
        if (!onArm)
            PaintStrap();
        PaintArm(body.RightArm, 1);
        if (onArm)
            PaintStrap();

        // The arm may cross the chest, but must not hide the sensor.
        if (figure.Strap == StrapSite.Chest)
            PaintSensor(ChestBand.Child(0.115f, 0));
    }

    /// <summary>
    /// Scales each channel and drops the fraction: 102 at 0.76 gives 77. Brightness must stay
    /// within 0 to 1 to fit a byte, and the result is opaque whatever the alpha was.
    /// </summary>
    private static SKColor Dim(SKColor color, float brightness) =>
        new((byte)(color.Red * brightness), (byte)(color.Green * brightness), (byte)(color.Blue * brightness));

    private void PaintLeg(LimbBones leg, float brightness)
    {
        SKColor trousers = Dim(Trousers, brightness), shoe = Dim(Shoe, brightness);
        Bone foot = leg.End;
        pen.Capsule(leg.Lower.At(0, -0.3f), 0.036f, foot.Origin, 0.032f, Dim(Skin, brightness));
        pen.Capsule(foot.At(-0.015f, -0.032f), 0.046f, foot.At(0.145f, -0.05f), 0.03f, shoe);
        pen.Capsule(foot.At(0.012f, -0.012f), 0.038f, foot.At(0.1f, -0.045f), 0.032f, shoe);
        pen.Slab(0.011f, Dim(Sole, brightness), foot.At(-0.045f, -0.074f, -0.03f), foot.At(0.16f, -0.074f, -0.03f),
            foot.At(0.16f, -0.074f, 0.03f), foot.At(-0.045f, -0.074f, 0.03f));

        Vector3 calf = leg.Lower.At(-0.006f, -0.13f);
        // The trousers go over the skin and share the radius 0.061 at the knee, so no step shows
        // there. The last piece is a sleeve, whose square end makes the hem.
        pen.Capsule(leg.Upper.Origin, 0.092f, leg.Lower.Origin, 0.061f, trousers);
        pen.Capsule(leg.Lower.Origin, 0.061f, calf, 0.06f, trousers);
        pen.Sleeve(calf, 0.06f, leg.Lower.At(0, -0.365f), 0.041f, trousers);
    }

    private void PaintKneeBeforeTrunk(LimbBones leg)
    {
        // True when the thigh points within about 37 degrees of the viewer (cosine 0.8). The
        // trunk, painted after the legs, would otherwise cover such a knee.
        if (pen.Depth(leg.Lower.Origin - leg.Upper.Origin) > Skeleton.Thigh * 0.8f)
            pen.Ball(leg.Lower.Origin, 0.072f, Knee);
    }

    private void PaintArm(LimbBones arm, float brightness)
    {
        SKColor skin = Dim(Skin, brightness), sleeve = Dim(Sleeve, brightness);
        pen.Capsule(arm.Upper.Origin, 0.048f, arm.Lower.Origin, 0.038f, skin);
        pen.Capsule(arm.Lower.Origin, 0.038f, arm.End.Origin, 0.026f, skin);
        pen.Capsule(arm.End.At(0, -0.035f), 0.033f, arm.End.At(0.004f, -0.095f), 0.024f, skin);
        pen.Capsule(arm.End.At(0.012f, -0.02f), 0.016f, arm.End.At(0.043f, -0.058f), 0.011f, skin);
        pen.Ball(arm.Upper.Origin, 0.06f, sleeve);
        pen.Sleeve(arm.Upper.Origin, 0.06f, arm.Upper.At(0, -0.16f), 0.053f, sleeve);
    }

    private void PaintHips() => pen.Capsule(body.LeftLeg.Upper.Origin, 0.092f, body.RightLeg.Upper.Origin, 0.092f, Trousers);

    private void PaintTrunk()
    {
        // Swell moves the chest's centre forwards and deepens it by the same amount, so the back
        // stays put at -0.116 while the front goes from 0.14 to 0.184 at full breath.
        float swell = 0.022f * figure.Pose.Breath;
        pen.Capsule(body.Chest.At(0, -0.02f), 0.044f, body.Head.At(-0.005f, -0.05f), 0.04f, SkinShade);
        pen.Loft(Shirt,
            (body.Trunk.Child(0, 0.005f), 0.118f, 0.184f),
            (body.Trunk.Child(0, 0.04f), 0.118f, 0.184f),
            (body.Trunk.Child(0.008f + swell / 2, 0.2f), 0.1f + swell / 2, 0.15f),
            (body.Chest.Child(0.012f + swell, -0.15f), 0.128f + swell, 0.18f + swell),
            (body.Chest.Child(-0.004f, -0.01f), 0.088f, 0.215f),
            (body.Chest.Child(-0.004f, 0.035f), 0.052f, 0.06f));
        // Bares the throat over the shirt's collar, but only when the chest faces the viewer
        // enough: an upright one gives 0.21 from the side and 0.71 at three quarters.
        if (pen.Depth(body.Chest.Forward) > 0.5f)
            pen.Capsule(body.Chest.At(0.02f, 0.05f), 0.042f, body.Chest.At(0.045f, 0.02f), 0.044f, SkinShade);
    }

    private void PaintHead()
    {
        Bone head = body.Head;
        pen.Capsule(head.At(-0.016f, 0.018f), 0.103f, head.At(-0.04f, -0.03f), 0.07f, Hair);
        pen.Capsule(head.At(0.022f, -0.004f), 0.081f, head.At(0.04f, -0.06f), 0.056f, Skin);
        pen.Capsule(head.At(0.062f, 0.076f, -0.022f), 0.034f, head.At(0.004f, 0.052f, 0.058f), 0.04f, Hair);
        // In front of the face the nose needs the darker shade to be seen; in the other views it
        // keeps the skin's colour.
        pen.Capsule(head.At(0.098f, -0.008f), 0.008f, head.At(0.108f, -0.03f), 0.013f, LeftIsFar ? Skin : SkinShade);
        foreach (int side in new[] { -1, 1 })
        {
            // Nothing hides a far ear or eye by itself, so each is tested. At three quarters the
            // left side gives -0.71: its ear is left out, its eye still shows.
            if (pen.Depth(head.Right) * side > -0.2f)
                pen.Ball(head.At(0, -0.018f, side * 0.084f), 0.018f, SkinShade);
            if (pen.Depth(head.Right) * side > -0.8f)
                pen.Ball(head.At(0.08f, 0.002f, side * 0.034f), 0.0085f, Ink);
        }

        SKColor lips = Dim(SkinShade, 0.8f);
        float smile = figure.Pose.Smile, pout = Math.Max(0, -smile);
        // Across runs from -1 to 1 between the corners of the mouth. A smile of 1 lifts them by
        // 0.02 and widens the half-width to 0.039; pursed at -1 they stay level and it shrinks to
        // 0.002, while the line thickens.
        Vector3 Lip(float across) => head.At(0.088f - 0.014f * across * across, -0.07f + 0.01f * (1 + smile) * across * across,
            across * (0.025f + 0.014f * smile - 0.009f * pout));
        for (float across = -1; across < 1; across += 0.5f)
            pen.Slab(0.0042f + 0.009f * pout, lips, Lip(across), Lip(across + 0.5f));
    }

    private void PaintStrap()
    {
        switch (figure.Strap)
        {
            case StrapSite.Chest:
                // The loft's curve rounds off its corners, so sections 2 mm apart at both edges
                // keep the band's ends nearly square.
                pen.Loft(Ink, [.. new[] { -0.022f, -0.02f, 0.02f, 0.022f }.Select(up => (ChestBand.Child(0, up), 0.123f, 0.178f))]);
                break;
            case StrapSite.UpperArm: PaintLimbStrap(body.RightArm.Upper.Child(0, -0.2f), 0.046f); break;
            case StrapSite.Wrist: PaintLimbStrap(body.RightArm.Lower.Child(0, -0.2f), 0.033f); break;
            case StrapSite.Thigh: PaintLimbStrap(body.RightLeg.Upper.Child(0, -0.27f), 0.076f); break;
            case StrapSite.Shin: PaintLimbStrap(body.RightLeg.Lower.Child(-0.003f, -0.22f), 0.056f); break;
            case StrapSite.Foot: PaintLimbStrap(body.RightLeg.End.Child(0.08f, -0.04f).Pitch(90), 0.042f); break;
        }
    }

    private void PaintLimbStrap(Bone site, float radius)
    {
        pen.Sleeve(site.At(0, 0.022f), radius, site.At(0, -0.022f), radius, Ink);
        PaintSensor(site);
    }

    private void PaintSensor(Bone site)
    {
        const float Half = 0.017f;
        // The casing is a square in the bone's forward and up plane. From the front that plane is
        // seen edge-on, so it is turned to face the viewer.
        Bone face = LeftIsFar ? site : site.Yaw(90);
        pen.Ball(site.Origin, 0.082f, Sensor.WithAlpha(70));
        pen.Slab(0.016f, Sensor, face.At(-Half, -Half), face.At(Half, -Half), face.At(Half, Half), face.At(-Half, Half));
        pen.Ball(site.Origin, 0.008f, Ink);
    }
}
