namespace Aldimor.MobileApplication.Logics.GameActors;

/// <summary>The base of the things in a game that have rules of their own.</summary>
public abstract class Actor : ContactBehaviour;
