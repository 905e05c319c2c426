namespace Aldimor.Patient;

/// <summary>Fills its object's text from the database each time it is shown, so that it follows a change of language.</summary>
public abstract class StoredLabel : Behaviour
{
    /// <summary>Null leaves the text as it is.</summary>
    protected abstract string? Read();

    protected override void OnEnable()
    {
        if (Read() is { } words)
            Object.Require<Text>().Value = words;
    }
}
