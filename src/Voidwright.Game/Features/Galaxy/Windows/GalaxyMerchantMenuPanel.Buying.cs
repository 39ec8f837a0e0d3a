/*
 * Takes the player from a click on an offer to a finished purchase. PurchaseItem keeps the offer
 * in a record and asks first; Pay then decides by currency and shortfall whether to refuse, ask
 * again, offer Glint for what is missing or go on. The paths that go on meet in ConfirmPurchase,
 * which locks the offers and sends the request, and PurchaseCompleted unlocks them and shows the
 * result. The steps run as callbacks, so the offer is handed along rather than looked up again.
 */
using static Voidwright.Game.GalaxyAlerts;

namespace Voidwright.Game;

// The questions before a purchase, and its outcome.
public sealed partial class GalaxyMerchantMenuPanel
{
    private const string PurchaseQuestion = "Are you sure you want to purchase {0} for {1} {2}?";

    /// <summary>A price of this much Glint or more is asked about twice.</summary>
    private const int DearGlint = 100;

    public void PurchaseItem(int starSystemMarkerId, int index)
    {
        if (Marker is not { } marker)
            return;
        // One index picks both reward and cost, so it must be valid for both lists.
        var offer = new Offer(starSystemMarkerId, index, marker.Rewards[index], marker.Costs[index]);
        AlertController.ShowOptionPanel(
            "Purchase Item".Translate(),
            Fill(
                PurchaseQuestion,
                Lime(offer.Reward.GetRewardName()),
                offer.Cost.quantity,
                Yellow(offer.Cost.GetRewardName())
            ),
            () => Pay(offer),
            null
        );
    }

    /// <summary>
    /// A reward without an item has no limit, nor has one whose MaxCount is 0. With a limit of 5
    /// and 5 held, one more gives 6 &gt; 5 and exceeds it.
    /// </summary>
    private static bool ExceedsLimit(VWResourceGroup reward, int added) =>
        reward.VwItem is { ItemDesign.MaxCount: > 0 and var most } held && held.Quantity + added > most;

    private void Pay(Offer offer)
    {
        var cost = offer.Cost;
        // Subtraction binds before ??, so a currency without a count gives 0, which passes as
        // nothing lacking. A cost of 500 with 320 held lacks 180; with 600 held the result is
        // -100, which is not a shortfall either.
        var lacking = new VWResourceGroup(cost)
        {
            quantity = cost.quantity - GalaxyMerchantPurchase.AmountHeld(cost) ?? 0,
        };
        switch (cost.resourceType)
        {
            case CurrencyType.Gas or CurrencyType.Mineral when lacking.quantity > 0:
                OfferToBuyResources(offer, lacking);
                break;
            // Tested before the dear price, so that only a player with enough Glint gets the
            // second question. A price of 100 is asked about again, while 99 falls to the default.
            case CurrencyType.Glint when lacking.quantity > 0:
                SharedManager.ShowInsufficientGlintDialogue(cost.quantity.ToGlintObject());
                break;
            case CurrencyType.Glint when cost.quantity >= DearGlint:
                AlertController.ShowOptionPanel(
                    "Confirmation".Translate(),
                    Fill(PurchaseQuestion, Lime(offer.Reward.GetRewardName()), cost.quantity, cost.GetRewardName()),
                    () => ConfirmPurchase(offer),
                    null
                );
                break;
            // The limit comes before the shortfall, so that the player is not offered a way to pay
            // for an item they cannot hold. The whole quantity of the reward counts here.
            case CurrencyType.Item when ExceedsLimit(offer.Reward, offer.Reward.quantity):
                AlertController.ShowAlert(
                    "Maximum Limit Reached".Translate(),
                    "You have reached the maximum limit of this item.".Translate()
                );
                break;
            case CurrencyType.Item when lacking.quantity > 0:
                OfferToPayInGlint(offer, lacking);
                break;
            default:
                ConfirmPurchase(offer);
                break;
        }
    }

    private void OfferToBuyResources(Offer offer, VWResourceGroup lacking)
    {
        // Only the missing part is priced. The purchase waits for the conversion's callback, as
        // the resources must be there first.
        var price = SharedManager.GetGlintRequiredToPurchaseResources(lacking).ToGlintObject();
        AlertController.ShowMissingResourceOptionPanel(
            "Not enough resources".Translate(),
            lacking,
            price,
            () =>
                SharedManager.ConvertGlintToResource(
                    lacking,
                    price,
                    new(SceneObject, conversion => ConfirmPurchase(offer, conversion: conversion))
                )
        );
    }

    private void OfferToPayInGlint(Offer offer, VWResourceGroup lacking)
    {
        var (title, price) = (
            "Not enough resources".Translate(),
            SharedManager.GetGlintRequiredToPurchaseResources(lacking).ToGlintObject()
        );
        // No conversion runs beforehand here, unlike for gas and minerals: the flag goes along
        // with the purchase request itself.
        if (UserManager.Instance.user.Credits >= price.quantity)
        {
            AlertController.ShowMissingResourceOptionPanel(
                title,
                lacking,
                price,
                () => ConfirmPurchase(offer, glintConversion: true)
            );
            return;
        }
        var shortfall = Fill("You do not have enough {0} to purchase this item.", offer.Cost.GetRewardName());
        var question = Fill(
            "Would you like to purchase this item using {0}?",
            $"{price.quantity} {"Glint".Translate()}"
        );
        AlertController.ShowOptionPanel(
            title,
            $"{shortfall}\n{question}",
            () => SharedManager.ShowInsufficientGlintDialogue(price),
            null
        );
    }

    private void ConfirmPurchase(Offer offer, bool glintConversion = false, ServerPurchase? conversion = null)
    {
        // Null when no conversion came first. A failed one stops here, before the purchase is
        // sent.
        if (conversion?.error is { } failure)
        {
            ShowOops(failure.Message);
            return;
        }
        // Stays off until PurchaseCompleted, so that a second click cannot send another request
        // meanwhile.
        purchaseContainer.Interactable = false;
        GalaxyManager.Instance.PurchaseFromMarker(
            offer.MarkerId,
            offer.Index,
            offer.Reward.rewardString,
            glintConversion,
            (error, markers) => PurchaseCompleted(offer, error, markers)
        );
    }

    private void PurchaseCompleted(Offer offer, VWServerMessage? error, List<VWSystemMarker> markers)
    {
        // Unlocked before the error test, so that the player can try again after a failure.
        purchaseContainer.Interactable = true;
        if (error is not null)
        {
            ShowOops(error.Message);
            return;
        }
        Sound("glint.ogg");
        // The map takes the new record only once its pictures are there, but the stall must show the sale at once.
        if (markers.Find(marker => marker.StarSystemMarkerId == offer.MarkerId) is { } sold)
            markerShipEntity.OrNull()?.ShipMarker?.SetVWMarker(sold);
        GalaxySceneController.Instance.OrNull()?.CreateAndUpdateMarkers(markers);
        MarkInventoriesChanged();
        ResourcePanel.UpdateAllResourcePanels();
        // The window may have been closed while the request ran; the success message is shown
        // either way.
        if (this.Exists())
            UpdateUI();
        AlertController.ShowAlert(
            "Purchase Successful".Translate(),
            Fill(
                "You have purchased {0} for {1}!",
                Lime($"{offer.Reward.quantity} {offer.Reward.GetRewardName()}"),
                Yellow($"{offer.Cost.quantity} {offer.Cost.GetRewardName()}")
            )
        );
    }

    private sealed record Offer(int MarkerId, int Index, VWResourceGroup Reward, VWResourceGroup Cost);
}
