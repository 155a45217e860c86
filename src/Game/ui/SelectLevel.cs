using System.Globalization;
using BubbleGrove.Engine.Objects;
using BubbleGrove.Engine.Rendering;
using BubbleGrove.Engine.UI.Controls;
using BubbleGrove.Engine.UI.Drawing;
using BubbleGrove.Game.Data;

namespace BubbleGrove.Game.UI;

/// <summary>
/// One level button of the map: shows its number and stars when the level is open, a locked
/// stone otherwise, and asks for the play dialog when chosen.
/// </summary>
public sealed class SelectLevel : Component
{
    public int ID = 1;

    /// <summary>The text that shows the number.</summary>
    public Text? MapName;

    public GameObject? StarContainer;

    /// <summary>The three earned-star marks, shown up to the level's best star count.</summary>
    public GameObject?[] Stars = new GameObject?[3];

    /// <summary>The button's face while the level is open and while it is locked.</summary>
    public Sprite? OpenSprite;

    public Sprite? LockedSprite;

    public void SetLevel(int id)
    {
        ID = id;
        if (MapName is not null)
        {
            MapName.text = ID.ToString(CultureInfo.InvariantCulture);
        }
        if (ID == LevelSelectController.LastVisit)
        {
            LevelSelectController.LastVisitLoc = transform.position;
        }
        if (LevelSelectController.NewUnlockedLevel != -1)
        {
            if (LevelSelectController.NewUnlockedLevel == ID + 1)
            {
                LevelSelectController.LastButton = gameObject;
            }
            else if (LevelSelectController.NewUnlockedLevel == ID)
            {
                LevelSelectController.NewButton = gameObject;
            }
        }

        bool open = PlayerRecords.IsLevelUnlocked(ID);
        if (GetComponent<Button>() is { } button)
        {
            button.interactable = open;
        }
        if (GetComponent<Image>() is { } face)
        {
            face.sprite = open ? OpenSprite : LockedSprite;
        }
        MapName?.gameObject.SetActive(open);
        StarContainer?.SetActive(open);
        if (!open)
        {
            return;
        }
        LevelSelectController.HighestButton = gameObject;
        int stars = PlayerRecords.GetLevelStar(ID);
        LevelSelectController.AddStar(stars);
        for (int i = 0; i < Stars.Length; i++)
        {
            Stars[i]?.SetActive(i < stars);
        }
    }

    public void Select()
    {
        PlayerRecords.SetLastVisitedLevel(ID);
        PlayerRecords.SaveFileRecords();
        LevelSelectController.LastVisit = ID;
        LevelSelectController.ShowPlayDialog(ID);
    }
}
