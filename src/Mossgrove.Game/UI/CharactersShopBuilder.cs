/*
 * Assembles the character showroom in code and returns its popup, still hidden. Build lays out the
 * 2D panels, calls Stage for the 3D row, and hands both to CharactersShopPopup.Bind in one
 * CharactersShopParts record. Stage makes a box per character through Box, which stores a callback
 * to StandingCharacter instead of building the figure, so a model costs nothing until its box is
 * asked for it. The popup cannot be opened straight from here: its Init still has to connect the
 * buttons and fill the pages.
 */
using System.Numerics;
using Mossgrove.Game.Ads;
using Mossgrove.Game.Ads.Views;
using Mossgrove.Game.Content.Characters;
using Mossgrove.Game.Core;
using Mossgrove.Game.Core.Services;
using Mossgrove.Platform.Animation;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Rendering;
using Mossgrove.Platform.UI;
using static Mossgrove.Game.UI.ScreenElements;
using Mossgrove.Game.Shared;

namespace Mossgrove.Game.UI;

/// <summary>
/// Builds the character showroom: a row of league boxes far below the play area, each with its
/// character and the league's name on its front, a camera and light of its own, and the 2D
/// panels over it (balance, arrows, dots and the page's state panel).
/// </summary>
public static class CharactersShopBuilder
{
    /// <summary>Far below the play area, out of sight of the game camera and with nothing of the game in its own view.</summary>
    public static readonly Vector3 HOLDER_POSITION = new(0f, -200f, 0f);

    /// <summary>
    /// Width and depth of a box. The popup also adds it to the camera's reach when it picks which
    /// characters to build, so a larger box makes characters appear earlier.
    /// </summary>
    public const float BOX_SIZE = 1.5f;
    public const float BOX_HEIGHT = 0.62f;
    /// <summary>
    /// Height of the lid's upper face above the box's origin, where the character stands. Body, lid
    /// and label are placed downwards from it, so changing it moves the whole box together.
    /// </summary>
    public const float BOX_TOP = 0.3f;
    public const float CHARACTER_SCALE = 0.55f;

    /// <summary>
    /// Shared by both quest rows, so they keep the same look; the rows themselves are placed 120
    /// apart.
    /// </summary>
    private static readonly QuestViewStyle QUEST_VIEW = new(880f, 60f, 46f, 56f);

    public static CharactersShopPopup Build(SceneObject parent, ScreenContext context, UIManager screens, IReadOnlyList<CharacterType> characters)
    {
        var localization = context.Localization;
        var root = Layer(parent, "CharactersShopPopup", dimmed: false);
        var content = AdViewElements.Stretched(root, "Content").SceneObject;
        var transition = root.AddComponent<PanelTransition>();
        // The fade needs the CanvasGroup that Layer is expected to put on the root; without one
        // the null-forgiving call passes null on to Bind.
        transition.Bind(root.GetComponent<CanvasGroup>()!, content.Transform);

        // Clear, but a raycast target: it stops presses reaching the game and reads swipes and taps.
        var swipe = AdViewElements.Stretched(content, "SwipePanel").SceneObject;
        swipe.AddComponent<Image>().Color = UiColor.Clear;
        var swipePanel = swipe.AddComponent<CharacterStoreSwipePanelComponent>();

        var title = Title(content, "Title", TOP, new Vector2(0f, -60f), new Vector2(700f, 150f), 110f, UiColor.White);
        LocalizedText.Attach(title.SceneObject, localization, "CharacterShop.Title");
        // The counter's last output is not needed; the popup writes the gem count through the
        // returned text.
        var gems = Counter(content, "PlayerGems", TOP_LEFT, new Vector2(40f, -220f), UiIcon.Gem, AdViewPalette.GEM, out _);
        var close = RoundButton(content, "CloseButton", TOP_RIGHT, new Vector2(-40f, -216f), 112f, UiIcon.Close, string.Empty);
        close.SceneObject.GetComponent<Image>()!.Color = ScreenPalette.DANGER;
        close.SceneObject.GetComponent<Image>()!.OutlineColor = ScreenPalette.DANGER_OUTLINE;
        var left = RoundButton(content, "LeftArrow", new Vector2(0f, 0.5f), new Vector2(40f, 80f), 130f, UiIcon.Play, string.Empty);
        // Both arrows use the play icon, so the left one is turned half a circle to point the
        // other way. The lookup depends on RoundButton naming its child "Icon".
        left.Transform.Find("Icon")!.LocalEulerAngles = new Vector3(0f, 0f, 180f);
        var right = RoundButton(content, "RightArrow", new Vector2(1f, 0.5f), new Vector2(-40f, 80f), 130f, UiIcon.Play, string.Empty);
        var dots = Dots(content, characters.Count);

        // The five state panels share this area and overlap. The popup's UpdateView shows the one
        // that matches the page's state, so a new state needs a panel here, a field in
        // CharactersShopParts and a line there.
        var bottom = AdViewElements.Element(content, "StatePanels", BOTTOM, new Vector2(0f, 80f), new Vector2(1000f, 560f)).SceneObject;
        var selected = AdViewElements.Panel(bottom, "SelectedPanel", BOTTOM, new Vector2(0f, 60f), new Vector2(520f, 150f), UiColor.White, 75f);
        AdViewElements.SoftShadow(selected, 18f, 8f);
        AdViewElements.Icon(selected.SceneObject, "Check", UiIcon.Check, new Vector2(0f, 0.5f), new Vector2(30f, 0f), 90f, AdViewPalette.GEM_GREEN);
        var selectedText = AdViewElements.Label(selected.SceneObject, "Text", new Vector2(1f, 0.5f), new Vector2(-40f, 0f), new Vector2(340f, 120f), string.Empty, 64f, AdViewPalette.NAVY, bold: true);
        LocalizedText.Attach(selectedText.SceneObject, localization, "CharacterShop.Selected");
        var choose = PillButton(bottom, "ChoosePanel", BOTTOM, new Vector2(0f, 60f), new Vector2(560f, 170f), AdViewPalette.REWARD, AdViewPalette.REWARD_OUTLINE, string.Empty);
        LocalizedText.Attach(choose.SceneObject, localization, "CharacterShop.Choose");

        var quest = AdViewElements.Stretched(bottom, "QuestPanel").SceneObject;
        var questCard = Card(quest, "QuestCard", new Vector2(0f, 10f), new Vector2(960f, 290f));
        // The popup fills the two rows from the entry's Quest0 and Quest1 and hides a row whose
        // quest is null.
        var quest0 = QuestViewBuilder.Build(questCard.SceneObject, "QuestDescription0", TOP, new Vector2(0f, -30f), QUEST_VIEW, ScreenPalette.BUTTON);
        var quest1 = QuestViewBuilder.Build(questCard.SceneObject, "QuestDescription1", TOP, new Vector2(0f, -150f), QUEST_VIEW, ScreenPalette.BUTTON);
        var play = PillButton(quest, "Button", BOTTOM, new Vector2(0f, -40f), new Vector2(480f, 150f), AdViewPalette.REWARD, AdViewPalette.REWARD_OUTLINE, string.Empty);
        LocalizedText.Attach(play.SceneObject, localization, "CharacterShop.Play");

        var ads = AdViewElements.Stretched(bottom, "AdsPanel").SceneObject;
        var buttonAds = RewardedButtonViewBuilder.Build(ads, string.Empty);
        LocalizedText.Attach(buttonAds.SceneObject, localization, "CharacterShop.Unlock");
        // The rewarded button's builder takes no position, so the button is moved after it is
        // built, leaving room for the amount above it.
        buttonAds.SceneObject.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(0f, -60f);
        var adsAmount = Title(ads, "AdsAmount", CENTRE, new Vector2(0f, 110f), new Vector2(400f, 120f), 90f, UiColor.White);

        var previous = AdViewElements.Panel(bottom, "CompletePreviousPanel", BOTTOM, new Vector2(0f, 60f), new Vector2(860f, 170f), ScreenPalette.CHIP, 60f);
        var previousText = AdViewElements.Caption(previous.SceneObject, string.Empty, 52f, UiColor.White);
        previousText.RectTransform.Stretch(left: 40f, right: 40f);
        LocalizedText.Attach(previousText.SceneObject, localization, "CharacterShop.CompletePrevious");

        // The stage hangs from the scene and not from the popup's root, so hiding the root does
        // not hide the boxes. The popup has to switch the holder and the shop camera itself.
        var stage = Stage(parent.Scene, "CharactersHolder", HOLDER_POSITION, characters);
        root.SetActive(false);
        var popup = root.AddComponent<CharactersShopPopup>();
        // Bind just stores these references. The dots passed here are the lit circles, whose
        // parents are the dim ones.
        popup.Bind(context, screens, new CharactersShopParts(transition, dots, selected.SceneObject, choose, quest, ads, previous.SceneObject, left, right, close, gems,
            buttonAds, adsAmount, quest0, quest1, play, swipePanel, stage));
        return popup;
    }

    /// <summary>A row of boxes, one per character in table order, at <paramref name="position"/>, with its own camera and light; hidden until shown.</summary>
    public static ShowroomStage Stage(Scene scene, string name, Vector3 position, IReadOnlyList<CharacterType> characters)
    {
        var holder = scene.CreateObject(name);
        holder.Transform.LocalPosition = position;
        var leagues = scene.CreateObject("Leagues", holder.Transform);
        var boxes = new List<CharacterShopComponent>();
        for (var i = 0; i < characters.Count; i++)
        {
            // The index follows the order of the characters, and the popup uses the same index for
            // pages and boxes. The box gets no position here, so until the row is laid out the
            // boxes stand on one spot.
            boxes.Add(Box(scene, leagues.Transform, i, characters[i]));
        }

        var cameraObject = scene.CreateObject("ShopCamera", holder.Transform);
        // The offset is relative to the holder, so the camera moves in the holder's space and the
        // popup must convert its targets to world space.
        cameraObject.Transform.LocalPosition = ShowroomLineup.CAMERA_OFFSET;
        cameraObject.Transform.LocalEulerAngles = new Vector3(0f, 180f, 0f);
        var camera = cameraObject.AddComponent<Camera>();
        // The popup reads this angle back to work out how wide the view is, so a change here also
        // changes when characters are built.
        camera.FieldOfView = 38f;
        // Nothing farther than 60 units is drawn, while the holder sits 200 units below the
        // world's origin.
        camera.FarClip = 60f;
        var sun = scene.CreateObject("ShopLight", holder.Transform);
        sun.Transform.LocalEulerAngles = new Vector3(40f, 200f, 0f);
        var light = sun.AddComponent<DirectionalLight>();
        light.Color = new Vector3(1f, 0.97f, 0.92f);
        light.Ambient = new Vector3(0.3f, 0.3f, 0.36f);
        // The camera has a switch of its own besides the holder's, so showing the stage takes
        // both, as TurnOnShowroom does.
        cameraObject.SetActive(false);
        holder.SetActive(false);
        return new ShowroomStage(holder, boxes, camera, light);
    }

    /// <summary>
    /// Builds one box from a body, a wider lid and a name label, and leaves the character for
    /// later. Colours, name and league are set afterwards through CharacterShopComponent.Dress.
    /// </summary>
    private static CharacterShopComponent Box(Scene scene, Transform parent, int index, CharacterType character)
    {
        var box = scene.CreateObject("League" + index, parent);
        // White is a placeholder until Dress sets the colour on the material, which is why a box
        // must not share its material with another. The centre is 0.3 - 0.31 - 0.12 = -0.13, so
        // the body reaches from -0.44 to 0.18 and its top ends inside the lid.
        var body = ModelParts.Add(scene, "Box", box.Transform, ModelParts.RoundedBox(new Vector3(BOX_SIZE, BOX_HEIGHT, BOX_SIZE), 0.1f), ModelParts.Toon(Vector4.One, 0.02f),
            new Vector3(0f, BOX_TOP - BOX_HEIGHT * 0.5f - 0.12f, 0f));
        // The lid is 0.24 thick and centred at 0.18, so it covers 0.06 to 0.30 and its upper face
        // lands on BOX_TOP. Being 0.2 wider than the body, it overhangs by 0.1 on each side.
        var top = ModelParts.Add(scene, "BoxTop", box.Transform, ModelParts.RoundedBox(new Vector3(BOX_SIZE + 0.2f, 0.24f, BOX_SIZE + 0.2f), 0.08f), ModelParts.Toon(Vector4.One, 0.02f),
            new Vector3(0f, BOX_TOP - 0.12f, 0f));
        var label = scene.CreateObject("LeagueName", box.Transform);
        // At the body's mid-height and 0.02 in front of its face, 0.77 against 0.75, so the text
        // does not flicker against the surface.
        label.Transform.LocalPosition = new Vector3(0f, BOX_TOP - BOX_HEIGHT * 0.5f - 0.12f, BOX_SIZE * 0.5f + 0.02f);
        var name = label.AddComponent<WorldText>();
        name.Size = new Vector2(BOX_SIZE - 0.1f, 0.4f);
        name.FontSize = 0.2f;
        name.OutlineColor = UiColor.FromHex(0x1B2A4A);
        name.OutlineWidth = 0.035f;
        // Towards positive Z, the side on which the shop camera stands.
        name.Face(Vector3.UnitZ);
        var shop = box.AddComponent<CharacterShopComponent>();
        // The callback runs at the first BuildCharacter call, which then drops it. It keeps the
        // scene, the box and the character until that moment.
        shop.Bind(body.GetComponent<MeshRenderer>()!, top.GetComponent<MeshRenderer>()!, name, () => StandingCharacter(scene, box.Transform, character));
        return shop;
    }

    /// <summary>The character on top of its box, turned a little towards the camera.</summary>
    private static Animator? StandingCharacter(Scene scene, Transform box, CharacterType character)
    {
        var model = CharacterOutfits.Build(scene, character, box);
        model.Transform.LocalPosition = new Vector3(0f, BOX_TOP, 0f);
        model.Transform.LocalScale = new Vector3(CHARACTER_SCALE);
        model.Transform.LocalEulerAngles = new Vector3(0f, 20f, 0f);
        // Null when the model carries no animator. The box still counts as having its character,
        // and callers must then skip the animations.
        return model.GetComponent<Animator>();
    }

    /// <summary>
    /// Builds a dim circle per page with a lit one inside, and returns the lit ones. Showing a lit
    /// circle marks the page; hiding its parent removes the dot altogether.
    /// </summary>
    private static IReadOnlyList<SceneObject> Dots(SceneObject parent, int count)
    {
        var row = AdViewElements.Element(parent, "Dots", BOTTOM, new Vector2(0f, 500f), new Vector2(count * 60f, 40f)).SceneObject;
        var lit = new List<SceneObject>();
        for (var i = 0; i < count; i++)
        {
            // A dot takes a step of 60: 12 of margin, 36 of circle and 12 again. With 5 dots the
            // row is 300 wide and the last starts at 252.
            var dot = AdViewElements.Circle(row, "Dot" + i, new Vector2(0f, 0.5f), new Vector2(12f + i * 60f, 0f), 36f, UiColor.FromHex(0xFFFFFF, 110));
            lit.Add(AdViewElements.Circle(dot.SceneObject, "On", CENTRE, Vector2.Zero, 36f, UiColor.White).SceneObject);
        }

        return lit;
    }
}
