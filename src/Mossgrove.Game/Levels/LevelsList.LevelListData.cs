using System.Text.Json.Serialization;

namespace Mossgrove.Game.Levels;

public sealed partial class LevelsList
{
    /// <summary>Ordered level names; in JSON {"levelsNames": [..]}, the form of the remote "levels" member.</summary>
    public sealed class LevelListData
    {
        [JsonInclude]
        public List<string> levelsNames = [];
    }
}
