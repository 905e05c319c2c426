namespace Aldimor.Accounts;

// Some accounts have moved to a link server. Signing in there gives the patient a six-character code to use from then on.
public sealed partial class ProcessLogin
{
    /// <summary>Shown in place of the new code when the companion application has taken over.</summary>
    public TarvoNotInUsePanel notInUse = null!;

    private string linkUrl = "";

    public static string GetTabletID()
    {
        Log.Info("Device S/N is: " + Tablet.DeviceId);
        return Tablet.DeviceId;
    }

    /// <summary>The password goes to this address, so it must be at least as safe as the configured server's.</summary>
    public static bool IsSafe(string address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri)
        && (uri.Scheme == Uri.UriSchemeHttps
            || (uri.Scheme == Uri.UriSchemeHttp && !Helper.ConfigData().server.StartsWith("https:", StringComparison.OrdinalIgnoreCase)));

    private void LogInLink(string address)
    {
        if (!IsSafe(address))
        {
            Log.Warning("Refused the link server " + address);
            ShowFailure(new Response(0, ""));
            return;
        }

        linkUrl = address;
        Log.Info($"Doing login with {login.ID} patient in {linkUrl}");
        StartRoutine(login.SignIn(Api.OnLinkServer(linkUrl, Api.HomeSignIn), "", PushToken, OnResponseLink, this));
    }

    private void OnResponseLink(Response response)
    {
        if (LoginJson.Of(response) is not { } answer || response.Header("LinkCode") is not ([_, ..] and var code))
        {
            Log.Warning("Error with code: " + response.code);
            ShowFailure(response);
            return;
        }

        LogMask.Hide(code);
        Log.Info("User's link code is: " + LogMask.Mask);
        stage.ShowForm();
        if (!VornLib.Exists)
            VornLib.AddTo(router.Object);
        var hasCompanion = VornLib.instance.isPackageInstalled(CompanionApp.Identifier);
        Log.Info($"Companion installed: {hasCompanion}");
        if (hasCompanion)
        {
            notInUse.PatientCode = code;
            notInUse.Object.SetActive(true);
            return;
        }

        // On "Config", because this canvas gives way to the new code.
        if (!answer.patient.lumivo_home_complete)
        {
            Config.Current.StartRoutine(SendRequestToLink());
            RegisterTablet();
        }

        router.ShowNewCode(code);
    }

    private void RegisterTablet()
    {
        var body = new JsonBody { ["uuid"] = GetTabletID(), ["bt_address"] = Helper.ConfigData().address };
        PostToLink(Api.AddTabletAndSensor, body, OnSendSensorInfo);
    }

    private void OnSendSensorInfo(Response response)
    {
        if (response.code != 200)
            return;

        Log.Info("Sensor info sent");
        PostToLink(Api.SetCompanionComplete, null, null);
    }

    private void PostToLink(string path, string? json, Action<Response>? answered) =>
        Config.Current.StartRoutine(new Post(login.ID).do_call(Api.OnLinkServer(linkUrl, path), json, answered, Config.Current));

    /// <summary>Sends the whole queue to the link server, oldest first, up to the first failure.</summary>
    private IEnumerator SendRequestToLink()
    {
        while (DB.Current.First("requests", ["sorting", "resource", "json", "email"], null, "sorting") is { } request)
        {
            var CurrentSorting = new DbValues { ["sorting"] = request["sorting"] };
            var path = request["resource"].IndexOf("/api/", StringComparison.Ordinal);
            var address = path < 0 ? request["resource"] : linkUrl + request["resource"][path..];
            DB.Current.UpdateSet("requests", new() { ["resource"] = address }, CurrentSorting);

            var sent = false;
            yield return new Post(request["email"]).do_call(address, request["json"], answer => sent = answer.IsDelivered, Config.Current);
            if (!sent)
                yield break;

            Log.Info("Deleting table with sorting " + request["sorting"]);
            DB.Current.Delete("requests", CurrentSorting);
        }
    }
}
