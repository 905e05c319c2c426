namespace Aldimor.Accounts;

/// <summary>The console's sign-out button. The console stays open for hours, so now and then it frees memory and logs its use.</summary>
public sealed class Logout : Behaviour
{
    private const double ReportSeconds = 20;

    private double lastLogTime;

    public static void OnClick()
    {
        Log.Info("Logout");
        Helper.Require("LogoutImage").SetActive(true);
    }

    protected override void OnUpdate()
    {
        if (Time.Now - lastLogTime <= ReportSeconds)
            return;

        lastLogTime = Time.Now;
        Helper.FreeMem();
        Log.Info($"{GC.GetTotalMemory(forceFullCollection: false) / 1024 / 1024} MB used");
    }
}

/// <summary>The patient's sign-out button. Offline, the dialog says why it cannot sign out.</summary>
public static class LogoutPatient
{
    public static void OnClick() => Logout.OnClick();
}
