using BubbleGrove.Engine.Input;
using BubbleGrove.Engine.Objects;
using BubbleGrove.Engine.Rendering;
using BubbleGrove.Engine.UI.Drawing;
using BubbleGrove.Engine.UI.EventSystems;
using BubbleGrove.Game.Board;
using BubbleGrove.Game.Data;
using BubbleGrove.Game.Data.Language;

namespace BubbleGrove.Game.Match;

/// <summary>
/// The first time a kind of special bubble is on the board in a player's game, a short card says
/// what it does; the match waits while it shows. Each kind is explained once per player, the card
/// can switch all of them off ("Skip tips"), and so can the options.
/// </summary>
public sealed class BubbleKindCards : Component
{
    /// <summary>Each kind with its card: the key it is remembered by, and the text keys of its name and of what it does.</summary>
    public static readonly IReadOnlyList<(string Kind, string Title, string Text)> Kinds =
    [
        ("squirrel", "card.squirrel.title", "card.squirrel.text"),
        ("frozen", "card.frozen.title", "card.frozen.text"),
        ("blank", "card.blank.title", "card.blank.text"),
        ("thunder", "card.thunder.title", "card.thunder.text"),
        ("plasma", "card.plasma.title", "card.plasma.text"),
        ("anchor", "card.anchor.title", "card.anchor.text"),
        ("loose", "card.loose.title", "card.loose.text"),
        ("changing", "card.changing.title", "card.changing.text"),
    ];

    /// <summary>Whether a person plays this run; the bot, recordings and replays (and tests) see no cards.</summary>
    public static bool forPlayer;

    static BubbleKindCards() => GameWideState.Register(static () => forPlayer = false);

    public GameObject card = null!;
    public Text title = null!;
    public Text body = null!;
    public Image picture = null!;

    /// <summary>What lies over the bubble's look: the caught squirrel, the frost.</summary>
    public Image overlay = null!;

    /// <summary>The kind whose card shows now, or null.</summary>
    public string? Showing { get; private set; }

    protected override void LateUpdate()
    {
        var c = GameplayController.instance;
        if (!c.IsAlive())
        {
            return;
        }
        if (Showing is not null)
        {
            // Return on a focused control is that control's press, not the card's.
            bool returnForCard = GameInput.GetKeyDown(KeyCode.Return) && EventSystem.current?.currentFocus is null;
            if (GameInput.GetKeyDown(KeyCode.Escape) || returnForCard)
            {
                GotIt();
            }
            return;
        }
        if (!forPlayer || !c!.gameStarted || c.gameEnded || c.gamePaused || GlobalData.gameMode != GlobalData.GameMode.PUZZLE_MODE || !PlayerOptions.SpecialCards
            || c._bubbleBoard?.getBubbleList() is not { } bubbles)
        {
            return;
        }
        foreach (var b in bubbles)
        {
            if (b.IsAlive() && KindOf(b) is { } kind && !PlayerOptions.HasSeenSpecial(kind))
            {
                Show(c, b, kind);
                return;
            }
        }
    }

    /// <summary>The special kind a board bubble shows, or null for a plain one.</summary>
    public static string? KindOf(Bubble b)
    {
        if (b.special == BubbleKinds.Squirrel)
        {
            return "squirrel";
        }
        if (b.isFreezed)
        {
            return "frozen";
        }
        if (b.special == BubbleKinds.Blank)
        {
            return "blank";
        }
        if (b.ShowingPart is { } part && b.TheChangingBubble is { } changing && part.name == changing.name)
        {
            return "changing";
        }
        return b.ID switch
        {
            BubbleKinds.Thunder => "thunder",
            BubbleKinds.Plasma => "plasma",
            BubbleKinds.Anchor => "anchor",
            BubbleKinds.Loose => "loose",
            _ => null,
        };
    }

    private void Show(GameplayController c, Bubble b, string kind)
    {
        var entry = Kinds.First(k => k.Kind == kind);
        Showing = kind;
        PlayerOptions.MarkSpecialSeen(kind);
        title.text = Texts.Get(entry.Title);
        body.text = Texts.Get(entry.Text);
        var looks = b.GetComponentsInChildren<SpriteRenderer>();
        picture.sprite = looks.Count > 0 ? looks[0].sprite : null;
        overlay.sprite = looks.Count > 1 ? looks[^1].sprite : null;
        overlay.gameObject.SetActive(overlay.sprite is not null);
        c.gamePaused = true;
        c.backKeyTaken = true;
        card.SetActive(true);
    }

    /// <summary>Closes the card; the match goes on.</summary>
    public void GotIt()
    {
        if (Showing is null)
        {
            return;
        }
        Showing = null;
        card.SetActive(false);
        if (GameplayController.instance is { } c && c.IsAlive())
        {
            c.gamePaused = false;
            c.backKeyTaken = false;
        }
    }

    /// <summary>Closes the card and shows no more of them.</summary>
    public void SkipTips()
    {
        PlayerOptions.SpecialCards = false;
        GotIt();
    }
}
