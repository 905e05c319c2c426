namespace Aldimor.Partner;

/// <summary>Marks an object that only the standard edition has: the partner edition hides it.</summary>
public sealed class EnableIfPulmora : Behaviour
{
    protected override void OnCreate()
    {
        if (Edition.IsPartner)
            Object.SetActive(false);
    }
}
