/*
 * Names the palette's colours as string constants that serve two purposes: code passes them to the
 * Palette's indexer, and PaletteContent collects them by reflection as the list the JSON must
 * match. Adding, renaming or removing one therefore changes what the file must contain, and both
 * have to be edited together. The part before the dot is the JSON group and the rest is the entry
 * inside it. Only the string counts for the match, not the constant's own name.
 */
namespace Ringside.Game.Core;

/// <summary>
/// The keys of content/palette.json's colours ("group.name"). The loader refuses a palette that lacks one of
/// these or holds another, so a read through a key here never misses at run time.
/// </summary>
public static class PaletteKeys
{
    /// <summary>
    /// Read from the entry "ink" in the group "ui" under "colours". Without it the load stops with
    /// "colours.ui.ink is missing."
    /// </summary>
    public const string UiInk = "ui.ink";

    /// <summary>
    /// The position of a constant among the others has no effect on loading, since colours are
    /// stored and found by their full key. Groups may therefore be split up here, as "ui" is around
    /// these.
    /// </summary>
    public const string OffersReelNight = "offers.reelNight";

    public const string OffersReelCard = "offers.reelCard";

    public const string OffersReelFlame = "offers.reelFlame";

    public const string OffersReelTagline = "offers.reelTagline";

    public const string OffersFlyingDarkGold = "offers.flyingDarkGold";

    public const string OffersSpark = "offers.spark";

    /// <summary>
    /// The trainer's four colours are ordinary entries of "offers", separate from the six-field
    /// looks under "boxers", which have no keys here.
    /// </summary>
    public const string OffersTrainerSkin = "offers.trainerSkin";

    public const string OffersTrainerShorts = "offers.trainerShorts";

    public const string OffersTrainerGloves = "offers.trainerGloves";

    public const string OffersTrainerHair = "offers.trainerHair";

    /// <summary>
    /// The same four parts as for the trainer, but with no fallback to the trainer's colours: each
    /// must have its own entry.
    /// </summary>
    public const string OffersChallengerSkin = "offers.challengerSkin";

    public const string OffersChallengerShorts = "offers.challengerShorts";

    public const string OffersChallengerGloves = "offers.challengerGloves";

    public const string OffersChallengerHair = "offers.challengerHair";

    /// <summary>
    /// Back in the group of UiInk; the JSON holds both runs in a single "ui" object.
    /// </summary>
    public const string UiPanelFace = "ui.panelFace";

    public const string UiHeader = "ui.header";

    public const string UiButtonGreen = "ui.buttonGreen";

    public const string UiButtonBlue = "ui.buttonBlue";

    public const string UiButtonRed = "ui.buttonRed";

    public const string UiButtonGrey = "ui.buttonGrey";

    public const string UiSliderTrack = "ui.sliderTrack";

    public const string UiWarning = "ui.warning";

    public const string UiClose = "ui.close";

    public const string UiActiveGreen = "ui.activeGreen";

    /// <summary>
    /// Independent of UiButtonGrey: changing one grey in the JSON leaves the other as it is.
    /// </summary>
    public const string UiClosedGrey = "ui.closedGrey";

    public const string UiShortOfMoney = "ui.shortOfMoney";

    /// <summary>
    /// Three golds follow, each with its own entry. Even if two should look the same, the JSON has
    /// to give both.
    /// </summary>
    public const string UiGold = "ui.gold";

    public const string UiMoneyGold = "ui.moneyGold";

    public const string UiPriceGold = "ui.priceGold";

    public const string UiDiamond = "ui.diamond";

    public const string UiRewarded = "ui.rewarded";

    public const string UiVideo = "ui.video";

    public const string UiTopBar = "ui.topBar";

    public const string UiNameHeader = "ui.nameHeader";

    public const string UiRateUsHeader = "ui.rateUsHeader";

    public const string UiRewardHeader = "ui.rewardHeader";

    /// <summary>Behind an item's model picture (store tiles, the bought-item pop-up).</summary>
    public const string UiPictureBackdrop = "ui.pictureBackdrop";

    public const string UiSpecial = "ui.special";

    public const string UiEnergy = "ui.energy";

    public const string UiPower = "ui.power";

    public const string UiTapHeavy = "ui.tapHeavy";

    public const string UiTapNormal = "ui.tapNormal";

    public const string UiTapLight = "ui.tapLight";

    /// <summary>
    /// Keys match as whole strings, so this entry does not stand in for UiCooldownFill.
    /// </summary>
    public const string UiCooldown = "ui.cooldown";

    public const string UiTip = "ui.tip";

    public const string UiCooldownFill = "ui.cooldownFill";

    public const string UiTrainerIcon = "ui.trainerIcon";

    public const string UiNewBagCard = "ui.newBagCard";

    public const string UiNewBagRibbon = "ui.newBagRibbon";

    public const string UiNewBagGlow = "ui.newBagGlow";

    public const string UiNewBagText = "ui.newBagText";

    public const string UiKnockOutStar = "ui.knockOutStar";

    public const string UiKnockOutText = "ui.knockOutText";

    public const string FighterBurnout = "fighter.burnout";

    public const string FighterFever = "fighter.fever";

    public const string FighterFeverSparks = "fighter.feverSparks";

    public const string FighterDamage = "fighter.damage";

    public const string FighterStaminaUp = "fighter.staminaUp";

    public const string FighterPowerUp = "fighter.powerUp";

    public const string FighterBarsBacking = "fighter.barsBacking";

    public const string FighterBarBack = "fighter.barBack";

    public const string FighterLifeIcon = "fighter.lifeIcon";

    public const string FighterEnergyIcon = "fighter.energyIcon";

    public const string FighterTired = "fighter.tired";

    public const string FighterTiredBack = "fighter.tiredBack";

    public const string FighterNothingEarned = "fighter.nothingEarned";

    /// <summary>
    /// Here "default" is just an entry name. It is no fallback: a palette without "bag.golden" is
    /// refused even when this one is present.
    /// </summary>
    public const string BagDefault = "bag.default";

    public const string BagGolden = "bag.golden";

    public const string BagMetal = "bag.metal";

    public const string BagBand = "bag.band";

    public const string BagTrainer = "bag.trainer";

    public const string BagTrainerText = "bag.trainerText";

    public const string BagTrainerAura = "bag.trainerAura";

    public const string BagDust = "bag.dust";

    public const string BagDustEnd = "bag.dustEnd";

    /// <summary>
    /// Start, middle and end are three separate entries; the loader does not work out the middle
    /// one from the other two.
    /// </summary>
    public const string BagSpark = "bag.spark";

    public const string BagSparkMid = "bag.sparkMid";

    public const string BagSparkEnd = "bag.sparkEnd";

    public const string BagGoldSparkle = "bag.goldSparkle";

    public const string BagGoldSparkleEnd = "bag.goldSparkleEnd";

    public const string BagGoldLight = "bag.goldLight";

    public const string BagGoldGlint = "bag.goldGlint";

    /// <summary>
    /// The group keeps equal entry names apart: "gym.ambient" and "ring.ambient" are two colours.
    /// </summary>
    public const string GymAmbient = "gym.ambient";

    public const string GymKeyLight = "gym.keyLight";

    public const string GymBackground = "gym.background";

    public const string GymLamp = "gym.lamp";

    public const string GymDumbbellRed = "gym.dumbbellRed";

    public const string GymDumbbellBlue = "gym.dumbbellBlue";

    public const string GymDumbbellYellow = "gym.dumbbellYellow";

    public const string RingAmbient = "ring.ambient";

    public const string RingKeyLight = "ring.keyLight";

    public const string RingBackground = "ring.background";

    public const string RingSpot = "ring.spot";

    public const string RingCrowdGlow = "ring.crowdGlow";

    public const string GymWood = "gym.wood";

    public const string GymWoodDark = "gym.woodDark";

    public const string GymTrim = "gym.trim";

    public const string GymMortar = "gym.mortar";

    public const string GymBrick = "gym.brick";

    public const string GymBrickDark = "gym.brickDark";

    public const string GymBrickLight = "gym.brickLight";

    public const string GymSteel = "gym.steel";

    public const string GymIron = "gym.iron";

    public const string GymPadding = "gym.padding";

    public const string GymPlaster = "gym.plaster";

    /// <summary>
    /// The poster names stay flat within "gym". The loader reads just two levels, so a nested
    /// "poster" object holding "ink" would not supply "gym.posterInk".
    /// </summary>
    public const string GymPoster = "gym.poster";

    public const string GymPosterInk = "gym.posterInk";

    public const string GymPosterText = "gym.posterText";

    public const string GymPosterBlue = "gym.posterBlue";

    public const string GymPosterGold = "gym.posterGold";

    public const string GymPosterPlate = "gym.posterPlate";

    public const string GymPosterWhite = "gym.posterWhite";

    public const string GymSky = "gym.sky";

    public const string GymLampShade = "gym.lampShade";

    public const string GymBulb = "gym.bulb";

    public const string GymMatBorder = "gym.matBorder";

    public const string GymMat = "gym.mat";

    public const string GymMedicineBall = "gym.medicineBall";

    public const string RingCanvas = "ring.canvas";

    public const string RingApron = "ring.apron";

    public const string RingSkirt = "ring.skirt";

    public const string RingPost = "ring.post";

    public const string RingRope = "ring.rope";

    public const string RingRedCorner = "ring.redCorner";

    public const string RingBlueCorner = "ring.blueCorner";

    public const string RingNeutralCorner = "ring.neutralCorner";

    public const string RingArenaFloor = "ring.arenaFloor";

    public const string RingStand = "ring.stand";

    public const string RingTruss = "ring.truss";

    public const string RingSpotLens = "ring.spotLens";

    /// <summary>
    /// Seven shirt colours, not gathered into a list here. An eighth constant would make its JSON
    /// entry compulsory, but code must still read it before it shows.
    /// </summary>
    public const string RingShirtRed = "ring.shirtRed";

    public const string RingShirtYellow = "ring.shirtYellow";

    public const string RingShirtBlue = "ring.shirtBlue";

    public const string RingShirtGreen = "ring.shirtGreen";

    public const string RingShirtPurple = "ring.shirtPurple";

    public const string RingShirtWhite = "ring.shirtWhite";

    public const string RingShirtOrange = "ring.shirtOrange";

    public const string RingCrowdSkinLight = "ring.crowdSkinLight";

    public const string RingCrowdSkinTan = "ring.crowdSkinTan";

    public const string RingCrowdSkinDark = "ring.crowdSkinDark";

    /// <summary>
    /// Removing a constant means removing its JSON entry too; otherwise the load fails, here with
    /// "colours.ring.banner is not a known colour."
    /// </summary>
    public const string RingBanner = "ring.banner";
}
