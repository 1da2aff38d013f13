using Plumvale.Engine;

namespace Plumvale.Game.Core;

/// <summary>Stores a garment image's sprite and hands it back to the character's garment sprites on return.</summary>
public class SaveState_dress : Behaviour
{
    public SceneObject? character;
    public string? standingtemp, sittingtemp;

    protected override void OnDisable()
    {
        if (Get<Image>()?.SpriteName is { } name) World.Settings.SetString(SaveState.KeyOf(Object), name);
    }

    protected override void OnEnable() => StartRoutine(RestoreLater(), nameof(RestoreLater));

    private IEnumerator<Wait?> RestoreLater()
    {
        yield return Wait.RealSeconds(SaveState.RestoreDelay);
        GetSpriteNow();
    }

    /// <summary>Puts the stored garment back on the image and on every garment sprite of the character.</summary>
    public void GetSpriteNow()
    {
        var key = SaveState.KeyOf(Object);
        var name = World.Settings.GetString(key);
        var saver = SpriteSaver_dress.Saver;
        if (name.Length == 0 || !saver.Exists()) return;

        standingtemp = saver!.GetSprite(name);
        sittingtemp = saver.temp1;

        var image = Get<Image>();
        if (SaveState.IsBody(Object) && SpriteSaver.Saver.Exists() && SpriteSaver.Saver!.IsSittingFrogBody(image?.Sprite))
            SaveState.ShowSittingFrog(Object);

        var wearer = character.Exists() ? character!.Get<PlumvaleCharacters>() : null;
        if (standingtemp == null)
            World.Log.Warn($"{Object.Path}: stored garment \"{name}\" under \"{key}\" is not in the scene's garment list; the scene's garment stays");
        else
        {
            if (image != null) image.Sprite = standingtemp;
            else World.Log.Warn($"{Object.Path}: a saved garment has no image to show \"{name}\" on");
            if (wearer != null) PutOn(wearer, standingtemp);
        }
        // A shirt over trousers is a shirt: the trousers keep their own sprites, standing and seated.
        if (wearer != null && IsShirtOverTrousers(wearer)) return;
        if (sittingtemp != null && wearer != null)
        {
            wearer.sittingPant = sittingtemp;
            wearer.sittingFrog = sittingtemp;
            wearer.sittingFrogHolding = sittingtemp;
        }
        if (wearer == null && standingtemp != null)
            World.Log.Warn($"{Object.Path}: a saved garment has no character to dress");
    }

    // The shirts of the garment table come before its frocks.
    private const int FirstFrock = 10;

    private bool IsShirtOverTrousers(PlumvaleCharacters wearer) =>
        wearer.shirt != null && wearer.shirt.Object == Object && wearer.frog is not { Enabled: true }
        && standingtemp != null && SpriteSaver_dress.StandingToSitting.TryGetValue(SpriteCatalog.NameOf(standingtemp), out var index)
        && index < FirstFrock;

    private void PutOn(PlumvaleCharacters wearer, string standing)
    {
        wearer.normalShirts = standing;
        wearer.holdingShirts = standing;
        wearer.myFoldingShirt = standing;
        if (!IsShirtOverTrousers(wearer))
        {
            wearer.normalPant = standing;
            wearer.normalFrog = standing;
            wearer.normalFrogHolding = standing;
            wearer.myFoldingPant = standing;
            if (wearer.Tag is "Female" or "Girl") wearer.myFoldingFrog = standing;
        }
        // A character that sits in the panel stays in it: only one out of the panel eats, dresses and sits.
        if (!PanelContent.Holds(wearer.Object)) wearer.inPanel = false;
    }
}
