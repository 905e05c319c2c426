namespace Aldimor.Accounts;

/// <summary>One patient of the clinician's list, as the server sends it.</summary>
public sealed class UserData
{
    public int id;
    public string email = "";
    public string home_user_id = "";
    public UserTypology user_typology = new();
    public string surgery_date = "";
    public int center_id;
    public string birth_date = "";

    /// <summary>Kilograms.</summary>
    public int weight;

    /// <summary>Centimetres.</summary>
    public int height;

    public float bmi;
    public string notes = "";
    public string side = "";
    public string gender = "";

    /// <summary>The name to show.</summary>
    public string identifier = "";

    /// <summary>Despite its name, 0 stands for pounds and feet.</summary>
    public int use_imperial;

    public bool active;
    public NameLastname name_lastname = new();
    public int xp;
    public int simplified;
}

public sealed class NameLastname
{
    public string name = "";
    public string lastname = "";
}
