using System.Globalization;

namespace BubbleGrove.Game.Plugins.Adverts;

/// <summary>
/// Which adverts are ready to play. Each type takes turns through its adverts, so the one reported
/// as loaded next is not the one just shown when another is ready.
/// </summary>
public sealed class AdvertInventory
{
    private readonly IReadOnlyList<HouseAdvert> _adverts;
    private readonly HashSet<string> _ready = [];
    private readonly Dictionary<int, int> _turns = [];

    public AdvertInventory(IReadOnlyList<HouseAdvert> adverts)
    {
        _adverts = adverts;
    }

    /// <summary>Reads the loaded-advert form "id&amp;&amp;type".</summary>
    public static bool TryParse(string? text, out string id, out int type)
    {
        (id, type) = ("", 0);
        if (text is null)
        {
            return false;
        }
        string[] parts = text.Split("&&");
        if (parts.Length != 2 || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out type))
        {
            return false;
        }
        id = parts[0];
        return true;
    }

    public HouseAdvert? Find(string id, int type) => _adverts.FirstOrDefault(a => a.Id == id && a.Type == type);

    public bool IsReady(string id, int type) => Find(id, type) is not null && _ready.Contains(id);

    /// <summary>Takes a ready advert out of the inventory to be shown; null when it is not ready.</summary>
    public HouseAdvert? Take(string id, int type)
    {
        if (!IsReady(id, type))
        {
            return null;
        }
        _ready.Remove(id);
        return Find(id, type);
    }

    /// <summary>Makes every advert of <paramref name="type"/> ready; returns the ones that were not ready before.</summary>
    public List<HouseAdvert> Refill(int type)
    {
        var refilled = new List<HouseAdvert>();
        foreach (var advert in _adverts.Where(a => a.Type == type))
        {
            if (_ready.Add(advert.Id))
            {
                refilled.Add(advert);
            }
        }
        return refilled;
    }

    /// <summary>The next ready advert of <paramref name="type"/> in turn; null when none is ready.</summary>
    public HouseAdvert? NextLoaded(int type)
    {
        var ofType = _adverts.Where(a => a.Type == type).ToList();
        int start = _turns.GetValueOrDefault(type);
        for (int i = 0; i < ofType.Count; i++)
        {
            var advert = ofType[(start + i) % ofType.Count];
            if (_ready.Contains(advert.Id))
            {
                _turns[type] = (start + i + 1) % ofType.Count;
                return advert;
            }
        }
        return null;
    }
}
