/*
 * Checks that the product name alone turns the partner edition's words, button size, objects and
 * picture on or off. "my pulmovita" counts as the partner edition despite its case and extra word,
 * yet leaves the picture hidden.
 */
namespace Tarvo.Tests;

public sealed class EditionSwitchTests : AppTest
{
    [Theory]
    [InlineData("Tarvo", false, false)]
    [InlineData("Pulmovita", true, true)]
    [InlineData("my pulmovita", true, false)]
    public void The_switches_follow_the_products_name(string product, bool isPartner, bool showsPicture)
    {
        BuildSettings.Current = BuildSettings.Current with { ProductName = product };
        Translate(("HELLO", "standard"), ("HELLO_PULMOVITA", "partner"));
        var words = Stage.Add(Kit.Body("words", "HELLO").With(new PulmoraTranslation(), new ScaleButtonPulmora()));
        var picture = Spawn(new PulmoraImageEnabler { PulmoraGO = new SceneObject("picture") }).PulmoraGO;
        var (standardOnly, lesson) = (Spawn(new EnableIfPulmora()), Spawn(new RewatchInitialVideo()));
        RunFrames(2);

        // Switching off and on again must not enlarge the button twice: the scale has to stay 1.2,
        // not become 1.44.
        words.SetActive(false);
        words.SetActive(true);
        RunFrames(2);

        Assert.Equal(isPartner ? "partner" : "standard", words.Require<Text>().Value);
        Assert.Equal(isPartner ? new Vector3(1.2f, 1.2f, 1) : Vector3.One, words.Transform.LocalScale);
        Assert.Equal((!isPartner, isPartner, showsPicture), (standardOnly.Object.IsActive, lesson.Object.IsActive, picture.IsActiveSelf));
    }
}
