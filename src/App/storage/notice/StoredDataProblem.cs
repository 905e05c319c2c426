namespace Aldimor.Storage;

/// <summary>Why the database that a run opened could not simply be used.</summary>
public enum StoredDataProblem
{
    /// <summary>The file is damaged: it was set aside, or it stayed where it was and the run keeps its data in memory.</summary>
    Damaged,

    /// <summary>The file can be read but not written (an immutable file, a read-only disk, an unwritable folder): the run keeps its data in memory.</summary>
    ReadOnly,

    /// <summary>The disk is full, so the file could not be made or could not take a write the run needs: the run keeps its data in memory.</summary>
    DiskFull,

    /// <summary>A newer version of the application wrote the file, which this one must not migrate down.</summary>
    Newer,
}
