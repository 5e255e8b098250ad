-- Every run the board accepted: a run sent again is known by its fingerprint.
CREATE TABLE runs (
    id INTEGER PRIMARY KEY AUTOINCREMENT,
    day INTEGER NOT NULL,
    player BLOB NOT NULL,
    name TEXT NOT NULL,
    score INTEGER NOT NULL,
    fingerprint BLOB NOT NULL UNIQUE,
    sent_at INTEGER NOT NULL
);

-- Each player's best run of each day, with its recording: the day's board and its best run's ghost.
CREATE TABLE bests (
    day INTEGER NOT NULL,
    player BLOB NOT NULL,
    name TEXT NOT NULL,
    score INTEGER NOT NULL,
    sent_at INTEGER NOT NULL,
    recording BLOB NOT NULL,
    PRIMARY KEY (day, player)
);

CREATE INDEX bests_by_place ON bests (day, score DESC, sent_at, player);
