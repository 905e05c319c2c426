namespace Tarvo.Engine;

/// <summary>The running application: its folders, its build settings and its end.</summary>
public static class Runtime
{
}
