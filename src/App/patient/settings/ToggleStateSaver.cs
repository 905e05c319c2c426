namespace Aldimor.Patient;

/// <summary>Stores its object's toggle for the current patient. The toggle always starts as its screen builds it.</summary>
public sealed class ToggleStateSaver : Behaviour
{
    private const string Table = "toggles";

    /// <summary>The name under which the state is stored.</summary>
    public string code = "";

    private DbValues Key => new() { ["patient_ID"] = User.id, ["code"] = code };

    /// <summary>For the toggle's change event.</summary>
    public void RememberValue(bool isOn)
    {
        var row = Key;
        row["isEnabled"] = isOn;
        DB.Current.Edit(Table, row, Key);
    }

    protected override void OnStart()
    {
        if (code == "")
            Log.Warning("Code is null, please insert it");
        else if (DB.Current.First(Table, ["code"], Key) == null)
            DB.Current.Insert(Table, Key);
    }
}
