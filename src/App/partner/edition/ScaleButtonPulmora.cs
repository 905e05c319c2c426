namespace Aldimor.Partner;

/// <summary>Enlarges its object in the partner edition. The object's tag records that it has been done.</summary>
public sealed class ScaleButtonPulmora : Behaviour
{
    public const float Factor = 1.2f;
    private const string DoneTag = "scaled";

    protected override void OnEnable()
    {
        if (!Edition.IsPartner || Object.Tag.Contains(DoneTag, StringComparison.OrdinalIgnoreCase))
            return;

        Transform.LocalScale = (Transform.LocalScale * Factor) with { Z = 1 };
        Object.Tag = DoneTag;
    }
}
