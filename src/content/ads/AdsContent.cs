namespace Furrowfield.Content;

/// <summary>Gives a run the ad library's settings, its templates, its demo scene and the stand-ins for its vendors' kits.</summary>
public static class AdsContent
{
    public static void Install(Run run, GameOptions options)
    {
        run.Resources.Add(KRSettings.ResourcePath, () => new KRSettings());
    }
}
