using Aldimor.Storage.Legacy;

namespace Aldimor.Accounts;

/// <summary>An entry of the <see cref="SelectUserPage"/>, with the text "name" and the image "user".</summary>
public sealed class PatientButton : Widget
{
    /// <summary>Stands in for a patient without a picture.</summary>
    public required Sprite basePhoto;

    public void fill(PatientEntity patient, Action chosen)
    {
        Object.Child("name").Require<Text>().Value = patient.name;
        Object.Child("user").Require<Image>().Sprite = patient.getIcon() ?? basePhoto;
        Object.Require<KeltButton>().command = chosen;
    }

    protected override void OnCreate() => Enabled = false;
}
