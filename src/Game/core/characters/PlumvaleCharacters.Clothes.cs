/*
 * Swaps a character's worn sprites for those of a dropped item and spawns a folded item holding
 * the old ones. ChangeDress chooses ChangePant, ChangeShirt or ChangeFrock by tag; they write the
 * sprites now worn into the shared template on myFoldingDress, call Spawn, and then take over the
 * new sprites. That order matters, because the template has to be filled from the old fields
 * before they are overwritten. A frock replacing shirt and trousers runs both other paths first,
 * so two linked items drop.
 */
using System.Numerics;
using Plumvale.Engine;

namespace Plumvale.Game.Core;

// Clothes: putting on what is dropped on the character, folding what came off.
public partial class PlumvaleCharacters
{
    private readonly GeneratePrefab _spawner = new();

    /// <summary>Puts on a clothes item that fits; what came off falls next to the character, folded.</summary>
    public void ChangeDress(SceneObject item)
    {
        var dress = item.Get<PlayerDress>();
        if (dress == null)
        {
            World.Log.Error($"{item.Path}: a clothes item needs a PlayerDress");
            return;
        }
        // Tags are matched by case-sensitive substring, so FemalePant and FemaleShirt, which this
        // class gives to folded items, find their way back to the trousers and shirt paths, while
        // Frog falls through to the frock.
        if (item.Tag.Contains("Pant", StringComparison.Ordinal)) ChangePant(item, dress);
        else if (item.Tag.Contains("Shirt", StringComparison.Ordinal)) ChangeShirt(item, dress);
        else ChangeFrock(item, dress);
        // Two items dropped by one frock change point at each other; wearing one of them hides the
        // other as well.
        if (dress.mySibling.Exists()) dress.mySibling!.SetActive(false);
        item.SetActive(false);
        changeMyDress = false;
    }

    private void ChangePant(SceneObject item, PlayerDress dress)
    {
        try
        {
            var folded = Folded();
            // A frock that replaces two pieces comes through here with its own tag. For a female
            // character the folded trousers get FemalePant instead, and tagchanged keeps the later
            // assignment from overwriting it with the frock's tag.
            if (isFemale && dress.isFrog)
            {
                folded.Object.Tag = "FemalePant";
                tagchanged = true;
            }
            if (WearsFrock)
            {
                // Trousers end a frock: the folded item becomes the frock, and switching frog off
                // makes WearsFrock false from here on.
                folded.Object.Tag = "Frog";
                PackFrock(folded);
                frog!.Enabled = false;
                pant!.Enabled = true;
                shirt!.Enabled = true;
            }
            else
            {
                if (!tagchanged) folded.Object.Tag = item.Tag;
                folded.isFrog = false;
                folded.newWearSimple = normalPant;
                folded.newWearHolding = sittingPant;
                Fold(folded, myFoldingPant);
            }
            tempPent = Spawn();
            tagchanged = false;
            // For a frock, ChangeFrock stores the new sprites itself, so this path stops once the
            // old pair has dropped.
            if (dress.isFrog) return;

            myFoldingPant = dress.newDressFolding;
            normalPant = dress.newWearSimple;
            sittingPant = dress.newWearHolding;
            pant!.Sprite = isSitting ? sittingPant : normalPant;
        }
        catch (Exception e) { World.Log.Error($"{Object.Path}: changing the trousers failed: {e.Message}"); }
    }

    private void ChangeShirt(SceneObject item, PlayerDress dress)
    {
        try
        {
            var folded = Folded();
            if (isFemale && dress.isFrog)
            {
                folded.Object.Tag = "FemaleShirt";
                tagchanged = true;
            }
            if (!tagchanged) folded.Object.Tag = item.Tag;
            folded.newWearSimple = normalShirts;
            folded.newWearHolding = holdingShirts;
            folded.newFrogSit = sittingPant;
            folded.newFrogSitHolding = WearsFrock ? sittingFrog : sittingPant;
            Fold(folded, myFoldingShirt);
            folded.isFrog = false;

            // Spawn passes this size on only when sendScale is set, so it must be read before the
            // call.
            TakeSizeOf(folded.Object);
            tempShirt = Spawn();
            tagchanged = false;
            if (dress.isFrog) return;

            if (WearsFrock)
            {
                myFoldingShirt = myFoldingPant = dress.newDressFolding;
                sittingFrog = sittingPant = dress.newFrogSit;
                normalFrog = normalFrogHolding = normalPant = normalShirts = dress.newWearSimple;
                sittingFrogHolding = dress.newFrogSitHolding;
            }
            else
            {
                // A shirt changes the shirt: the trousers worn, standing or seated, stay as they are.
                myFoldingShirt = dress.newDressFolding;
                normalShirts = dress.newWearSimple;
            }
            holdingShirts = dress.newWearHolding;
            shirt!.Sprite = IsHolding ? holdingShirts : normalShirts;
        }
        catch (Exception e) { World.Log.Error($"{Object.Path}: changing the shirt failed: {e.Message}"); }
    }

    private void ChangeFrock(SceneObject item, PlayerDress dress)
    {
        try
        {
            if (WearsFrock)
            {
                var folded = Folded();
                folded.Object.Tag = item.Tag;
                PackFrock(folded);
                TakeSizeOf(folded.Object);
                Spawn();
            }
            else
            {
                // Both calls need WearsFrock to be false, so frog is enabled only below; enabled
                // earlier, ChangePant would pack a frock that was not worn and switch it off
                // again. Each call catches its own failure, hence the check that both items exist
                // before they are linked.
                ChangeShirt(item, dress);
                ChangePant(item, dress);
                if (tempShirt.Exists() && tempPent.Exists())
                {
                    tempShirt!.Get<PlayerDress>()!.mySibling = tempPent;
                    tempPent!.Get<PlayerDress>()!.mySibling = tempShirt;
                }
            }

            myFoldingFrog = dress.newDressFolding;
            normalShirts = holdingShirts = normalPant = normalFrog = dress.newWearSimple;
            sittingPant = sittingFrog = dress.newFrogSit;
            normalFrogHolding = dress.newWearHolding;
            sittingFrogHolding = dress.newFrogSitHolding;

            var holding = IsHolding;
            frog!.Sprite = isSitting ? (holding ? sittingFrogHolding : sittingFrog) : (holding ? normalFrogHolding : normalFrog);
            frog.Enabled = true;
            shirt!.Enabled = true;
            pant!.Enabled = false;
        }
        catch (Exception e) { World.Log.Error($"{Object.Path}: changing the frock failed: {e.Message}"); }
    }

    /// <summary>
    /// Throws before the caller has changed a field, and the caller's catch logs it.
    /// </summary>
    private PlayerDress Folded() =>
        myFoldingDress.Exists() && myFoldingDress!.Get<PlayerDress>() is { } template
            ? template
            : throw new InvalidOperationException("myFoldingDress needs a PlayerDress template");

    private void PackFrock(PlayerDress folded)
    {
        folded.isFrog = true;
        folded.newWearSimple = normalFrog;
        folded.newWearHolding = normalFrogHolding;
        folded.newFrogSit = sittingFrog;
        folded.newFrogSitHolding = sittingFrogHolding;
        Fold(folded, myFoldingFrog);
    }

    private static void Fold(PlayerDress folded, string? foldedSprite)
    {
        folded.newDressFolding = foldedSprite;
        if (folded.Object.Get<Image>() is { } image) image.Sprite = foldedSprite;
    }

    private void TakeSizeOf(SceneObject folded)
    {
        width = folded.LocalScale.X;
        height = folded.LocalScale.Y;
    }

    private SceneObject? Spawn()
    {
        _spawner.template = myFoldingDress;
        _spawner.posWhereToGenerate = Object;
        // sendScale is a one-time request: the first spawn after it is set uses the given sizes
        // and clears it. When a frock replaces two pieces, the shirt uses it up and the trousers
        // go through Generate.
        if (!sendScale)
        {
            _spawner.Generate();
            return _spawner.tempObject;
        }
        sendScale = false;
        return _spawner.GenerateItems(pickItemScale, colsize, width, height);
    }
}
