namespace Sidestrike.Game.Flow;

/// <summary>One level table of the download list: the spreadsheet and sheet it is exported from.</summary>
public sealed class CSVDownloadData
{
    public string title = "";
    public string googleID = "";
    public string sheetID = "0";
}
