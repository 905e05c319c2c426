/*
 * Checks how the signed-in patient and the remembered password come back from the database and
 * from the key folder. The constructor spawns the database and points Tablet.Secrets at the
 * folder; a test then assigns a second instance on the same folder to act as the next run, or one
 * on another folder to act as a tablet without the key.
 */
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
        // The patient with id 6 is a decoy stored first: only a match on the session's email gives
        // 7.
        db.Insert("patients", new() { ["id"] = 6, ["email"] = "other@example.org" });
        db.Insert("patients", new() { ["id"] = 7, ["email"] = "ada@example.org", ["identifier"] = "Ada Neri", ["side"] = "right" });
        db.Insert("sequences", new() { ["patient_id"] = 7, ["patient_xp"] = 120 });
        User.Restore();
        Assert.Equal(("7", "Ada Neri", 1, 120, Password), (User.id, User.name, User.side, User.xp, User.pwd));

        // This session has a uid but an empty email, which no patient row has, so Restore must
        // leave the earlier id and xp alone.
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
        // Unreadable text gives an empty password and does not throw.
        Assert.All([stored, "protected:!", "not base64", ""], text => Assert.Equal("", StoredPassword.Reveal(text)));
        // The old form is readable even with the new folder's keys.
        Assert.Equal(Password, StoredPassword.Reveal(Helper.Obfuscate(Password)));
    }

    /// <summary>
    /// A sign-out on a full disk destroys the key in place of the rows: neither this run nor the next can read the password, so the
    /// tablet remembers no sign-in, and a new sign-in gets a new key.
    /// </summary>
    [Fact]
    public void A_destroyed_key_leaves_no_remembered_sign_in_in_this_run_or_the_next_and_a_new_secret_gets_a_new_key()
    {
        new LoginInfo("QUICK1@code.example", Password).SaveCredentials();
        var stored = db.First("credentials", ["pwd"])!["pwd"];
        Assert.Equal(Password, LoginInfo.Remembered?.Password);

        Assert.True(Tablet.Secrets.Forget());
        Assert.Equal(("", null), (StoredPassword.Reveal(stored), LoginInfo.Remembered));
        // The row is still there, so it is the lost key that makes Remembered null.
        Assert.Equal("QUICK1@code.example", db.First("credentials", ["uid"])!["uid"]);

        Tablet.Secrets = new DataProtectionSecrets(keys);
        Assert.Equal(("", null), (StoredPassword.Reveal(stored), LoginInfo.Remembered));
        Assert.Equal("new", StoredPassword.Reveal(StoredPassword.Protect("new")));
    }
}
