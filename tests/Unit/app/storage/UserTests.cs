using Tarvo.Simulator;

namespace Tarvo.Tests;

public sealed class UserTests : StageTest
{
    private const string Password = "pässw\"ord";

    private readonly DB db;
    private readonly string keys;

    public UserTests()
    {
        db = Spawn(new DB());
        keys = Path.Combine(Runtime.DataPath, "keys");
        Tablet.Secrets = new DataProtectionSecrets(keys);
    }

    [Fact]
    public void The_signed_in_patient_is_restored_and_a_professional_changes_nothing()
    {
        db.Insert("session", new() { ["email"] = "ada@example.org" });
        db.Insert("credentials", new() { ["pwd"] = StoredPassword.Protect(Password) });
        db.Insert("patients", new() { ["id"] = 6, ["email"] = "other@example.org" });
        db.Insert("patients", new() { ["id"] = 7, ["email"] = "ada@example.org", ["identifier"] = "Ada Neri", ["side"] = "right" });
        db.Insert("sequences", new() { ["patient_id"] = 7, ["patient_xp"] = 120 });
        User.Restore();
        Assert.Equal(("7", "Ada Neri", 1, 120, Password), (User.id, User.name, User.side, User.xp, User.pwd));

        db.Insert("session", new() { ["email"] = "", ["uid"] = "doctor@example.org" }, delete: true);
        User.Restore();
        Assert.Equal(("7", 120), (User.id, User.xp));
    }

    [Fact]
    public void A_remembered_password_can_be_read_only_with_the_private_key_or_in_its_old_form()
    {
        var stored = StoredPassword.Protect(Password);
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute, File.GetUnixFileMode(keys));

        Tablet.Secrets = new DataProtectionSecrets(keys);
        Assert.Equal(Password, StoredPassword.Reveal(stored));

        Tablet.Secrets = new DataProtectionSecrets(keys + "-new");
        Assert.All([stored, "protected:!", "not base64", ""], text => Assert.Equal("", StoredPassword.Reveal(text)));
        Assert.Equal(Password, StoredPassword.Reveal(Helper.Obfuscate(Password)));
    }
}
