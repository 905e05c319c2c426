namespace Aldimor.Storage;

/// <summary>Where a locale's two translation files are, and the hashes by which a tablet knows that its own are out of date.</summary>
public sealed class TranslationVersion
{
    public int id;
    public int language_id;
    public string gen_server = "";
    public string gen_hash = "";
    public string exe_server = "";
    public string exe_hash = "";
    public string gen_file = "";
    public string exe_file = "";
    public LanguageJson language = new();
}

public sealed class LanguageJson
{
    public int id;
    public string code = "";
}

public sealed class GenericVideo
{
    public string code = "";
    public string video_file = "";
    public string title = "";
    public string category = "";
    public string category_label = "";
    public string subcategory = "";
    public string subcategory_label = "";
    public int duration;
    public string formatted_duration = "";
}

public sealed class GenericImage
{
    public string code = "";
    public string image_file = "";
}

public sealed class GenericAudio
{
    public string code = "";
    public string audio_file_eng = "";
    public string audio_file_ita = "";
    public string audio_file_de = "";
    public string audio_file_fr = "";
}

public sealed class TriageSymptomsJSON
{
    public SymptomsTranslationJSON[] symptoms = [];
}

public sealed class SymptomsTranslationJSON
{
    public string code = "";
    public string translation = "";
}
