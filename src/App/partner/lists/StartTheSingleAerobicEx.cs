namespace Aldimor.Partner;

/// <summary>The start button of the aerobic list.</summary>
public sealed class StartTheSingleAerobicEx : Behaviour
{
    public void OnButtonPressedToStart() => PartnerFlow.StartSession();
}
