/*
 * Shows one child city at a time, picked from the player's level, and keeps the skyline at its
 * target's position. Init reads the settings and gathers the children; until then the list is
 * empty and SetCity and SetColor do nothing. SetCity chooses the current city and SetColor tints
 * that one only, so choose the city before painting it.
 */
using System.Numerics;
using Mossgrove.Game.Data;
using Mossgrove.Game.Settings;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Rendering;

namespace Mossgrove.Game.Core;

/// <summary>The city skyline behind the field: one city per run of levels, in order, following the character.</summary>
public sealed class CitiesManager : Component
{
    private const float COLOR_LIFT = 0.05f;

    public int changePeriod = 5;
    public Transform? moveTarget;
    public readonly List<SceneObject> cities = new();
    public int currentCity;
    private readonly List<MeshRenderer> _renderers = new();

    public void Init()
    {
        var settings = GameSettingsProvider.GetSettings().GameplaySettings;
        changePeriod = settings.CitiesChangePeriod;
        ValidateChangePeriod();
        SceneObject.SetActive(settings.CitiesEnabled);
        cities.Clear();
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            cities.Add(Transform.GetChild(i).SceneObject);
        }
    }

    /// <summary>
    /// CityForLevel divides by the period, so zero becomes 1, a new city at each level.
    /// </summary>
    public void ValidateChangePeriod()
    {
        if (changePeriod == 0)
        {
            changePeriod = 1;
        }
    }

    /// <summary>
    /// Levels wrap after the last city. With period 5 and 3 cities the cycle is 15: level 7 gives
    /// city 1, and level 17 wraps to 2 and gives city 0.
    /// </summary>
    public static int CityForLevel(int level, int period, int cityCount)
    {
        var cycle = period * cityCount;
        if (cycle > 0 && level >= cycle)
        {
            level %= cycle;
        }

        return level / period;
    }

    public void SetCity(Player player)
    {
        if (cities.Count == 0)
        {
            return;
        }

        // Hidden before the new one is shown, so a level that keeps the same city ends with it
        // visible.
        cities[currentCity].SetActive(false);
        // The clamp keeps the index inside the list, for instance when a negative level gives a
        // negative result.
        currentCity = Math.Clamp(CityForLevel(player.CurrentLevel, changePeriod, cities.Count), 0, cities.Count - 1);
        cities[currentCity].SetActive(true);
    }

    public void SetColor(Vector4 color)
    {
        if (cities.Count == 0)
        {
            return;
        }

        // Lightens the three colour channels by 0.05 and leaves alpha as given.
        var lifted = new Vector4(color.X + COLOR_LIFT, color.Y + COLOR_LIFT, color.Z + COLOR_LIFT, color.W);
        // Painted with every level: the renderers are gathered into one kept list.
        cities[currentCity].CollectComponentsInChildren(_renderers, includeInactive: true);
        foreach (var renderer in _renderers)
        {
            renderer.Material?.SetColor(Material.COLOR, lifted);
        }

        // Empties the kept list so it holds no renderers between paints.
        _renderers.Clear();
    }

    public void SetTarget(Transform target) => moveTarget = target;

    protected override void Update()
    {
        if (moveTarget != null)
        {
            Transform.Position = moveTarget.Position;
        }
    }
}
