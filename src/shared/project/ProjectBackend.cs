namespace Furrowfield.Shared.Project;

using Furrowfield.Shared.Records;

/// <summary>The paths of the backend's endpoints.</summary>
public static class SharedConstants
{
    public const string GET_PROJECT = "/tvn/project";
    public const string ADD_REVIEW = "/review/add";
}

/// <summary>
/// Who is asking the backend. It is no record type, so that printing one cannot give the signature away, and whatever signature
/// it carries no log line shows.
/// </summary>
public sealed class ProjectIdentity(int projectId, Platforms platform, string version, string signature)
{
    private readonly string signature = Concealed(signature);

    internal string Query => $"?pid={projectId}&platform={platform}&version={Uri.EscapeDataString(version)}";

    internal (string, string) SignatureHeader => ("signature", signature);

    private static string Concealed(string signature)
    {
        Log.Conceal(signature);
        return signature;
    }
}

/// <summary>The maker's backend: its base address and the form of its two requests. It is a service of the run.</summary>
public sealed class ProjectBackend(Uri baseAddress)
{
    public static ProjectBackend Current => Run.Current.Services.Get<ProjectBackend>();

    public WebRequest FetchProject(ProjectIdentity project) =>
        Run.Current.Web.Get(Address(SharedConstants.GET_PROJECT, project), project.SignatureHeader);

    public WebRequest AddReview(ProjectIdentity project, string userId, int rating, string review) => Run.Current.Web.PostForm(
        Address(SharedConstants.ADD_REVIEW, project), [("rating", $"{rating}"), ("review", review)], project.SignatureHeader, ("userid", userId));

    /// <summary>
    /// The record in the body of a successful fetch, without the null entries of its lists. A member that cannot be read
    /// keeps its default and is named in <paramref name="unreadable"/>; so do the project's switches when they are null or no
    /// object. A body that is no JSON object, lacks the switches, or has them spoilt beside a complaint, gives null: that is
    /// the backend's error reply.
    /// </summary>
    public static Project? ReadProject(string body, ICollection<string> unreadable)
    {
        var named = new List<string>();
        var project = MemberwiseJson.Read<Project>(body, unreadable, named);
        if (project is null || project.ProjectConfig is not null)
            return project;
        bool Has(string key) => named.Contains(key, StringComparer.OrdinalIgnoreCase);
        if (!Has(nameof(Project.ProjectConfig)) || Has(nameof(ErrorResponse.detail)))
            return null;
        project.ProjectConfig = new ProjectConfig();
        MemberwiseJson.Note(unreadable, nameof(Project.ProjectConfig));
        return project;
    }

    public static Project? ReadProject(string body) => ReadProject(body, []);

    private string Address(string path, ProjectIdentity project) => baseAddress.GetLeftPart(UriPartial.Path).TrimEnd('/') + path + project.Query;
}
