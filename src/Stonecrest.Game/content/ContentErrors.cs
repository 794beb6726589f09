using System.Text.Json;

namespace Varnhold.Utilitys;

/// <summary>
/// Collects content problems. Each instance points at one place (a file and a path inside it, such as
/// "levelList[12].enemys[1]"); <see cref="At(string)"/> and <see cref="At(string, int)"/> step deeper
/// and every step shares the same list of problems.
/// </summary>
public sealed class ContentErrors
{
    private readonly List<string> _problems;
    private readonly string _file;
    private readonly string _path;

    /// <summary>An empty collector that is not yet pointing into a file.</summary>
    public ContentErrors() : this(new List<string>(), "", "") { }

    private ContentErrors(List<string> problems, string file, string path)
    {
        _problems = problems;
        _file = file;
        _path = path;
    }

    /// <summary>Every problem found so far, in the order found.</summary>
    public IReadOnlyList<string> Problems => _problems;

    public bool HasProblems => _problems.Count > 0;

    /// <summary>The path this collector points at ("" at the top of a file).</summary>
    public string Path => _path;

    /// <summary>The same list of problems, pointing at the top of another file (such as "content/levels.json").</summary>
    public ContentErrors InFile(string fileLabel) => new(_problems, fileLabel, "");

    /// <summary>Steps into a field. C# field names are turned into their JSON (camelCase) names.</summary>
    public ContentErrors At(string field)
    {
        string name = JsonNamingPolicy.CamelCase.ConvertName(field);
        return new(_problems, _file, _path.Length == 0 ? name : _path + "." + name);
    }

    /// <summary>Steps into one entry of a list field.</summary>
    public ContentErrors At(string listField, int index) => new(_problems, _file, At(listField)._path + $"[{index}]");

    /// <summary>Records a problem with the value at this place.</summary>
    public void Add(string problem)
    {
        var where = new List<string>(2);
        if (_file.Length > 0) where.Add(_file);
        if (_path.Length > 0) where.Add(_path);
        where.Add(problem);
        _problems.Add(string.Join(": ", where));
    }

    /// <summary>Records a problem with one field of the record at this place.</summary>
    public void Add(string field, string problem) => At(field).Add(problem);

    /// <summary>Requires <paramref name="value"/> &gt; 0.</summary>
    public void Positive(string field, double value)
    {
        if (!(value > 0)) Add(field, "must be greater than 0");
    }

    /// <summary>Requires <paramref name="value"/> &gt;= 0.</summary>
    public void NotNegative(string field, double value)
    {
        if (!(value >= 0)) Add(field, "must not be negative");
    }

    /// <summary>Requires <paramref name="value"/> to be at most <see cref="FiniteNumbers.MaxWhole"/>, where the game still counts it point by point.</summary>
    public bool Countable(string field, double value, string what)
    {
        if (!(value > FiniteNumbers.MaxWhole)) return true;
        Add(field, $"must be at most {FiniteNumbers.MaxWholeText}: above that {what}");
        return false;
    }

    /// <summary>Requires a text with something other than spaces in it.</summary>
    public bool NotEmpty(string field, string? value)
    {
        if (!string.IsNullOrWhiteSpace(value)) return true;
        Add(field, "must not be empty");
        return false;
    }

    /// <summary>Requires a value to be there; returns whether it is.</summary>
    public bool Present(string field, object? value)
    {
        if (value is not null) return true;
        Add(field, "is missing");
        return false;
    }

    /// <summary>Requires a sub-record to be there and checks it at its own path.</summary>
    public void Child(string field, IValidatable? child)
    {
        if (Present(field, child)) child!.Validate(At(field));
    }

    /// <summary>Requires a list to be there and checks each of its records at "field[i]".</summary>
    public void Each<T>(string field, IReadOnlyList<T?>? list) where T : class, IValidatable
    {
        if (!Present(field, list)) return;
        for (int i = 0; i < list!.Count; i++)
        {
            if (list[i] is { } item) item.Validate(At(field, i));
            else At(field, i).Add("is missing (null)");
        }
    }
}
