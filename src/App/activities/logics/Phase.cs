namespace Aldimor.Activities.Logics;

/// <summary>What the target curve asks for at one moment of a repetition.</summary>
public enum Phase { Rest, UpTransation, Work, DownTransation }
