namespace Aldimor.Utilities;

public static class LocaleUtils
{
    /// <summary>The device's own locale, such as "de-CH", for the names of months; the configured one when the device names none.</summary>
    public static string GetLocaleCode()
    {
        var code = Helper.CurrentLocale();
        if (Tablet.Locale is { } device)
        {
            code = device;
            Log.Info("Android lang: " + code);
        }
        else
        {
            Log.Info("locale null");
        }

        Log.Info("Locale: " + code);
        return code;
    }
}
