namespace Aldimor.Activities;

/// <summary>Experience points and the levels that they add up to.</summary>
public static class ExperienceLogic
{
    private const int PointsPerLevel = 100;

    public static int levelExp(int level) => level * PointsPerLevel;

    public static int totalExpToReachLevel(int level) => level * PointsPerLevel;

    public static int getLevelFromTotalExp(int totalExp) => Math.Max(0, totalExp / PointsPerLevel);

    public static int getUserEndLevel(int userTotalExp, int gainedExp) => getLevelFromTotalExp(userTotalExp + gainedExp);

    /// <summary>What is left of the total after paying for level 1, level 2 and so on, for as long as it lasts.</summary>
    public static int getSpuriusExp(int usetTotalExp)
    {
        var left = usetTotalExp;
        for (var level = 1; left >= levelExp(level); level++)
            left -= levelExp(level);
        return left;
    }
}
