using Islands.Engine;

namespace Islands.Game.Saves;

/// <summary>
/// Re-creates, when a game scene starts, the placed objects of that scene and every boat, from the records that
/// exist: a damaged counter of millions costs nothing.
/// </summary>
public sealed class DeployManager : Behaviour
{
    public const string TemplatePrefix = "Prefabs/Deployed/Deployed_";
    const string Boat = "Wooden boat";

    protected override void Start() => LoadScene();

    public void LoadScene()
    {
        int max = GameMemory.GetInt(CurrentGame.Id, SaveKeys.MaxNumberItemsDeployed);
        string scene = SceneManager.GetActiveScene().Name;
        foreach (int id in DeployRecord.ExistingIds(max) ?? new List<int>())
        {
            string text = DeployRecord.ReadText(id);
            if (text.Length == 0) continue;
            if (!DeployRecord.TryParse(text, out var record, out var problem) || record.Id != id)
            {
                Log.Warn($"Placed-object record {id} is damaged ({(problem.Length > 0 ? problem : $"it names id {record.Id}")}); skipped");
                continue;
            }
            // Every boat exists in every scene, at its stored coordinates.
            if (record.Scene != scene && record.ItemName != Boat) continue;
            var made = Templates.Instantiate(TemplatePrefix + record.ItemName);
            if (made == null) continue;
            var saving = record.ItemName == Boat
                ? made.Transform.Find("Boatx")?.GetComponent<DeploySaving>()
                : made.GetComponent<DeploySaving>();
            if (saving == null)
            {
                Log.Warn($"Template {TemplatePrefix}{record.ItemName} has no {nameof(DeploySaving)} where it belongs; record {id} skipped");
                GameObject.Destroy(made);
                continue;
            }
            saving.LoadDeploy(id);
        }
    }
}
