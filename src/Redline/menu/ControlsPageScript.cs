using Redline.Engine;
using Redline.Platform;

namespace Redline.Menu;

/// The Controls page: every action's two keys and gamepad input, as caps that a press opens for a new
/// choice. The host listens on the page's behalf and hands over the next key (or gamepad input) it hears:
/// Escape keeps the slot as it was, an input no other action of the group has is bound at once, and one
/// that another action has raises a prompt that offers to swap the two. The race's actions and the menus'
/// are two sub-pages: an input is only ever taken from an action of the same group, so a clash always
/// shows on the sub-page where it happens.
public sealed class ControlsPageScript : OptionsPageScript
{
    public const string Idle = "Press a slot, then the key you want on it.";
    public const string ListeningKey = "Press a key (Esc cancels)";
    public const string ListeningPad = "Press a pad button (Esc cancels)";
    public const string Kept = "Kept as it was.";
    public const string Bound = "Done: the new key is on it.";
    public const string Swapped = "Done: the two actions swapped keys.";
    public const string FixedPad = "That button always goes back: press another (Esc cancels)";
    public const string ResetDone = "Every action is back on the game's own keys.";
    const string Empty = "-", Waiting = "?";

    /// Every slot, in the order of `GameActions.All`, three to an action: its two keys, then its gamepad input.
    public Button[] Slots = null!;
    public Label[] CapTexts = null!;
    public SceneObject[] Glyphs = null!;

    public Label Status = null!;
    public SceneObject Prompt = null!;
    public Label PromptText = null!;
    public OptionSwitch HoldGo = null!;

    /// The two sub-pages, their tabs and the face that marks the one in front.
    public SceneObject RaceKeys = null!, MenuKeys = null!, RaceKeysOn = null!, MenuKeysOn = null!;

    // The caps' faces that a binding brings, and every gamepad glyph: held here, the window has them ready.
    readonly string keyCap = "KeyCap", keyCapWaiting = "KeyCapWaiting", keyCapEmpty = "KeyCapEmpty";
    readonly string[] glyphs = PadGlyph.All;

    ImageView[] faces = null!;
    readonly string?[] shownInput = new string?[GameActions.All.Length * ActionBindings.Slots];
    readonly string[] shownText = new string[GameActions.All.Length * ActionBindings.Slots];
    int shownVersion = -1, listening = -1;
    int pendingAction, pendingSlot, holderAction, holderSlot;

    ActionBindings Bindings => Game.Settings.Bindings;

    protected override void Start()
    {
        base.Start();
        faces = new ImageView[Slots.Length];
        for (var i = 0; i < Slots.Length; i++) faces[i] = Slots[i].Owner.Get<ImageView>();
        Status.Text = Idle;
        ShowCaps();
    }

    protected override void Step()
    {
        if (listening >= 0) Listen();
        if (shownVersion != Bindings.Version) ShowCaps();
        HoldGo.Show(Settings.HoldGo);
    }

    /// A slot was pressed: it waits for the next input the host hears.
    public void Choose(int index)
    {
        ClosePrompt();
        var pad = index % ActionBindings.Slots == ActionBindings.PadSlot;
        listening = index;
        // Anything heard before this press was meant for another slot.
        Settings.TakeHeard();
        Settings.Listening = pad ? InputListen.Pad : InputListen.Key;
        Status.Text = pad ? ListeningPad : ListeningKey;
        // The focus comes back here once the choice is made, whatever it raises meanwhile.
        for (var i = 0; i < Slots.Length; i++) Slots[i].FirstFocus = i == index ? 1 : 0;
        ShowCaps();
    }

    /// Lets go of a choice under way, or a prompt; says whether there was one.
    public bool StopBinding()
    {
        if (listening < 0 && !Prompt.ActiveSelf) return false;
        StopListening();
        ClosePrompt();
        Status.Text = Kept;
        ShowCaps();
        return true;
    }

    /// BindSwap: the slot takes the input, and the action that had it takes what the slot had.
    public void Swap()
    {
        if (!Prompt.ActiveSelf) return;
        Bindings.Swap(pendingAction, pendingSlot, holderAction, holderSlot);
        ClosePrompt();
        Status.Text = Swapped;
        Tick();
    }

    /// BindCancel: both keep what they had.
    public void Cancel()
    {
        if (!Prompt.ActiveSelf) return;
        ClosePrompt();
        Status.Text = Kept;
    }

    /// BindReset: every action of both groups back on the keys the game has always had.
    public void ResetKeys()
    {
        StopBinding();
        Bindings.Reset();
        Status.Text = ResetDone;
        Tick();
    }

    public void SwitchHoldGo()
    {
        Settings.HoldGo = !Settings.HoldGo;
        HoldGo.Show(Settings.HoldGo);
        Tick();
    }

    public void ShowRaceKeys() => ShowGroup(race: true);
    public void ShowMenuKeys() => ShowGroup(race: false);

    void ShowGroup(bool race)
    {
        StopBinding();
        RaceKeys.SetActive(race);
        MenuKeys.SetActive(!race);
        RaceKeysOn.SetActive(race);
        MenuKeysOn.SetActive(!race);
        Status.Text = Idle;
    }

    /// The host leaves the listening to the page that asked for it: nothing outlives the scene.
    protected override void OnLeaving() => StopListening();

    void Listen()
    {
        var heard = Settings.TakeHeard();
        if (heard is null)
        {
            // Listening ended without an input: nothing to bind.
            if (Settings.Listening == InputListen.None) StopBinding();
            return;
        }
        var action = listening / ActionBindings.Slots;
        var slot = listening % ActionBindings.Slots;
        var pad = slot == ActionBindings.PadSlot;
        if (heard == "Escape")
        {
            StopBinding();
            return;
        }
        // A key while the pad is listened for (or the other way round) is not for this slot: listen on.
        if (InputNames.IsPad(heard) != pad)
        {
            Settings.Listening = pad ? InputListen.Pad : InputListen.Key;
            return;
        }
        if (ActionBindings.IsFixed(heard, pad))
        {
            Settings.Listening = pad ? InputListen.Pad : InputListen.Key;
            Status.Text = FixedPad;
            return;
        }
        StopListening();
        Status.Text = Bound;
        if (Bindings.Get(action, slot) == heard) return;
        // The action's other key slot already has it: the two slots change places.
        var other = ActionBindings.KeySlots - 1 - slot;
        if (!pad && Bindings.Get(action, other) == heard)
        {
            Bindings.Swap(action, slot, action, other);
            Tick();
            return;
        }
        var (holder, theirs) = Bindings.Holder(action, heard, pad);
        if (holder < 0)
        {
            Bindings.Set(action, slot, heard);
            Tick();
            return;
        }
        (pendingAction, pendingSlot, holderAction, holderSlot) = (action, slot, holder, theirs);
        // Made once per clash the player runs into, not in a steady frame.
        PromptText.Text = InputNames.Shown(heard) + " is on " + GameActions.All[holder].Shown;
        Status.Text = Idle;
        Prompt.SetActive(true);
    }

    void StopListening()
    {
        if (listening < 0) return;
        listening = -1;
        Settings.Listening = InputListen.None;
        Settings.TakeHeard();
        shownVersion = -1;
    }

    void ClosePrompt() => Prompt.SetActive(false);

    /// Each cap as its slot stands: waiting for a choice, empty, a gamepad glyph, or the input's name.
    void ShowCaps()
    {
        shownVersion = Bindings.Version;
        for (var i = 0; i < Slots.Length; i++)
        {
            var input = Bindings.Get(i / ActionBindings.Slots, i % ActionBindings.Slots);
            var glyph = input is null ? null : PadGlyph.Of(input);
            var text = CapTexts[i];
            Glyphs[i].SetActive(false);
            if (i == listening)
            {
                faces[i].Picture = keyCapWaiting;
                Write(text, Waiting, light: false);
            }
            else if (input is null)
            {
                faces[i].Picture = keyCapEmpty;
                Write(text, Empty, light: true);
            }
            else if (glyph is not null)
            {
                faces[i].Picture = keyCap;
                Glyphs[i].Get<ImageView>().Picture = glyph;
                Glyphs[i].SetActive(true);
                Write(text, "", light: false);
            }
            else
            {
                faces[i].Picture = keyCap;
                Write(text, NameOf(i, input), light: false);
            }
        }
    }

    /// The cap's text, made once for each input a slot comes to hold.
    string NameOf(int slot, string input)
    {
        if (!ReferenceEquals(shownInput[slot], input))
        {
            shownInput[slot] = input;
            shownText[slot] = InputNames.Shown(input);
        }
        return shownText[slot];
    }

    /// Long names in smaller type, so that each fits its cap.
    static void Write(Label label, string text, bool light)
    {
        label.Text = text;
        label.FontSize = text.Length <= 5 ? 22f : text.Length <= 8 ? 18f : 16f;
        label.Color = light ? CapLight : CapInk;
    }

    static readonly Rgba CapInk = new(0.08f, 0.07f, 0.12f), CapLight = new(1f, 0.97f, 0.92f);
}
