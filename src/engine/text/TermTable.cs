namespace Keel;

/// <summary>Texts by term and language code, read from tab-separated tables whose first row is "term" and the codes.</summary>
public sealed class TermTable
{
    private readonly Dictionary<(string Term, string Code), string> m_Texts = [];

    public IEnumerable<string> Terms => m_Texts.Keys.Select(key => key.Term).Distinct();

    public static TermTable Read(string folder)
    {
        var table = new TermTable();
        foreach (var file in Directory.Exists(folder) ? Directory.GetFiles(folder, "*.tsv") : [])
        {
            try
            {
                table.Add(File.ReadAllLines(file));
            }
            catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
            {
                Log.Error($"The texts in {file} cannot be read: {failure.Message}");
            }
        }

        return table;
    }

    /// <summary>Adds one table. In a text, \n stands for a line break.</summary>
    public void Add(IEnumerable<string> lines)
    {
        string[]? codes = null;
        foreach (var cells in lines.Where(line => line != "").Select(line => line.Split('\t')))
        {
            if (codes is null)
            {
                codes = cells;
                continue;
            }

            for (var column = 1; column < Math.Min(cells.Length, codes.Length); column++)
                m_Texts[(cells[0], codes[column])] = cells[column].Replace(@"\n", "\n");
        }
    }

    public string? Find(string term, string languageCode) => m_Texts.GetValueOrDefault((term, languageCode));
}
