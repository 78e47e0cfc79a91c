namespace Game.Core;

/// <summary>Steps of a resource update, in the order a full run takes them.</summary>
public enum UPDATE_STEP
{
    INVALID = -1,
    CHECK_VERSION = 0,
    GET_FILELIST = 1,
    COMPARE_RES = 2,
    CHECK_IS_DOWNLOAD = 3,
    DOWNLOAD_RES = 4,
    CHECK_RES = 5,
    COPY_RES = 6,
    CLEAR_CACHE = 7,
    FINISH = 8,
}

/// <summary>How a resource update ended.</summary>
public enum UPDATE_RESULT
{
    INVALID = -1,
    SUCCESS = 0,
    GET_VERSION_FAIL = 1,
    GET_FILELIST_FAIL = 2,
    GET_LOCAL_FILELIST_FAIL = 3,
    DOWNLOAD_INCOMPLETE = 4,
    DOWNLOAD_FAIL = 5,
    COPY_FILE_FAIL = 6,
    GENERATE_VERSION_FILE_FAIL = 7,
    GENERATE_FILELIST_FAIL = 8,
    CLEAN_CACHE_FAIL = 9,
    LOAD_SERVER_FILELIST_ERROR = 10,
}
