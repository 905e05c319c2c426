namespace Aldimor.Accounts;

/// <summary>The form's choice of the patient's condition. The side and the date are asked only for those that have them.</summary>
public sealed class InjuryDropdown : Behaviour
{
    /// <summary>The conditions that are offered, by their code on the server and their translation key.</summary>
    private static readonly (string Code, string Key)[] Offered = [("thr", "THR"), ("tkr", "TKR"), ("acl", "ACL"), ("knee", "KNEE_INJURY")];

    /// <summary>Those that a patient registered elsewhere may have.</summary>
    private static readonly IReadOnlyDictionary<string, string> OtherLabels = new Dictionary<string, string>
    {
        ["shoulder"] = "Shoulder Injury",
        ["spine"] = "Spine",
        ["stroke"] = "Stroke",
        ["parkinson"] = "Parkinson",
        ["other"] = "Other",
        ["healthy"] = "Healthy",
    };

    /// <summary>The side and the date, with their captions.</summary>
    public SceneObject details = null!;

    public Translation dateCaption = null!;

    private List<string> codes = [];

    /// <summary>The chosen condition, as the server names it.</summary>
    public string Code => codes[Choice.Index];

    private Dropdown Choice => Object.Require<Dropdown>();

    /// <summary>Offers the conditions, with one chosen. An unusual one is added, so that an edit does not lose it.</summary>
    public void Show(string? code)
    {
        codes = [.. Offered.Select(condition => condition.Code)];
        List<string> labels = [.. Offered.Select(condition => I18nMgr.instance._(condition.Key))];
        if (!string.IsNullOrEmpty(code) && !codes.Contains(code))
        {
            codes.Add(code);
            labels.Add(OtherLabels.GetValueOrDefault(code, code));
        }

        Choice.Options = labels;
        Choice.SetSilently(Math.Max(0, codes.IndexOf(code ?? "")));
        OnValueChanged(Choice.Index);
    }

    public void OnValueChanged(int index)
    {
        details.SetActive(index < Offered.Length);
        dateCaption.code = codes[index] is "thr" or "tkr" or "acl" ? "SURGERY_DATE" : "INJURY_DATE";
        dateCaption.Retranslate();
    }
}
