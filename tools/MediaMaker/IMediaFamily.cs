namespace Tarvo.MediaMaker;

/// <summary>
/// Files that are made together. Every class that implements this is found by the maker and named on its command line by its class
/// name without "Family". Paths are relative to the repository's root.
/// </summary>
internal interface IMediaFamily
{
    void Make();
}
