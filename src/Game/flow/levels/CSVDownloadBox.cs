using System.Collections.Generic;

namespace Sidestrike.Game.Flow;

/// <summary>
/// The download list of the level tables, kept for the tool that fetches them from their spreadsheets into
/// <see cref="baseDirectory"/>. The tool is not part of the game and the game never reads this list.
/// </summary>
public sealed class CSVDownloadBox
{
    public string baseDirectory = "";
    public List<CSVDownloadData> dataList = new();
}
